namespace Kelmora;

/// <summary>Keeps the last deep link, and tells the game logic of each new one.</summary>
public sealed class AppWatcher : Behaviour
{
    private static readonly AppLocal<Links> State = new(() => new Links());

    /// <summary>Raised after <see cref="DeepLink"/> has taken the new link.</summary>
    [ScriptApi]
    public static event Action<string>? OnDeepLinkUpdate
    {
        add => State.Value.Updated += value;
        remove => State.Value.Updated -= value;
    }

    /// <summary>The last link; at first the one that the app was opened with, or "".</summary>
    [ScriptApi]
    public static string DeepLink
    {
        get => State.Value.Last;
        set => State.Value.Last = value;
    }

    /// <summary>Main thread only.</summary>
    public static void HandleDeepLink(string uri)
    {
        EngineLog.Info("deep link:" + uri);
        EngineLog.Info("absolute url:" + App.Current.OpeningUrl);
        DeepLink = uri;
        EngineLog.Guard(State.Value.RaiseUpdated);
    }

    protected override void Awake()
    {
        App.Current.DeepLinkActivated += HandleDeepLink;
        DeepLink = App.Current.OpeningUrl;
    }

    private sealed class Links
    {
        public event Action<string>? Updated;

        public string Last { get; set; } = "";

        public void RaiseUpdated() => Updated?.Invoke(Last);
    }
}
