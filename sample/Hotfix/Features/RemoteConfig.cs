namespace Hotfix.Kelmora;

/// <summary>The values that the studio can change without shipping new content.</summary>
internal static class RemoteConfig
{
    private const string FreeCoinsKey = "free_coins";
    private const int DefaultFreeCoins = 50;

    /// <summary>Setting the defaults starts the fetch, which the ads wait for too, so it comes first of all.</summary>
    public static async Task Start()
    {
        FBRemoteUtils.SetDefaultValue(new() { [FreeCoinsKey] = DefaultFreeCoins });
        EngineLog.Info($"Remote configuration: {FreeCoinsKey} = {await FreeCoins()}");
    }

    /// <summary>What a rewarded video pays. Read it when it is needed: the fetch may end after the start-up.</summary>
    public static async Task<int> FreeCoins() =>
        int.TryParse(await FBRemoteUtils.GetRemoteConfigAsync(FreeCoinsKey), out var coins) && coins >= 0
            ? coins
            : DefaultFreeCoins;
}
