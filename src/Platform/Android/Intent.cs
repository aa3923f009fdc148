namespace Platform;

/// <summary>A request to start an activity.</summary>
/// <param name="Action">What is asked for.</param>
/// <param name="Data">The URI that it is asked of.</param>
public sealed record Intent(string Action, string? Data = null)
{
    public const string ActionMain = "android.intent.action.MAIN";
    public const string ActionView = "android.intent.action.VIEW";

    public const int FlagNewTask = 0x10000000;
    public const int FlagClearTask = 0x00008000;

    /// <summary>The app that is to handle it; without one, the system chooses.</summary>
    public string? Package { get; init; }

    public int Flags { get; init; }

    public IReadOnlyDictionary<string, string>? Extras { get; init; }

    public string? GetStringExtra(string name) => Extras?.GetValueOrDefault(name);
}
