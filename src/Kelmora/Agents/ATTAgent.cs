using Qorm.Singleton;

namespace Kelmora;

/// <summary>Tracking authorization. Android has none, so the answers are fixed.</summary>
[ScriptApi]
public sealed class ATTAgent : Singleton<ATTAgent>
{
    private ATTAgent()
    {
    }

    [ScriptApi]
    public enum EATStatus
    {
        NOT_DETERMINED,
        RESTRICTED,
        DENIED,
        AUTHORIZED,
        ENothing,
    }

    public bool IsAuthorized() => false;

    /// <summary>Calls neither callback, so don't wait for them.</summary>
    public void RequestAuthorizationTracking(Action<int>? success, Action<int>? failure)
    {
    }

    public EATStatus GetAuthorizationTrackingStatus() => EATStatus.ENothing;

    public bool IsVersionPass() => false;
}
