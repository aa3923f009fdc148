namespace Orvix;

[ScriptApi]
public enum BridgeAdState
{
    /// <summary>A load was requested.</summary>
    Load,

    Ready,

    /// <summary>A show was asked for; readiness is tested only after this.</summary>
    WillShow,

    Shown,
    ShownFail,
    Opened,
    Clicked,
    Closed,

    /// <summary>Comes before each <see cref="LoadFail"/> and <see cref="ShownFail"/>.</summary>
    Error,

    LoadFail,
    PlayEnded,
    Rewarded,

    /// <summary>A paid impression. It goes straight to the revenue logger, never to a listener.</summary>
    RevenuePaid,

    /// <summary>A show was asked for while the type was not ready.</summary>
    NotReady,

    LuckyRvClosed,
    Unknown,
}
