using Platform;

namespace Kelmora;

public sealed partial class FBLoginManager
{
    private Action<string>? _infoAction;

    /// <summary>Logs in and restarts the app. A failure is shown through the game logic's <c>OpenToast</c>.</summary>
    /// <param name="syncAction">Gets the player's Facebook name, if there is one, just before the restart.</param>
    [ScriptApi]
    public void DoLogin(Action<string>? syncAction)
    {
        _infoAction = syncAction;
        Facebook.LogInWithReadPermissions(["public_profile", "email"], result => CallBackLogin(result).Forget());
        DebugUtil.Log("perform facebook login !!!");
    }

    private static string DescribeFailure(FacebookResult? result) => result switch
    {
        null => "null response",
        { Error.Length: > 0 } => "error response : " + result.Error,
        { Cancelled: true } => "cancelled response : " + result.RawResult,
        _ => "",
    };

    private static void ReLaunchGame()
    {
        var activity = App.Service<IActivity>();
        var launch = App.Service<IPackageManager>().GetLaunchIntentForPackage(activity.PackageName)!;
        activity.StartActivity(launch with { Flags = Intent.FlagNewTask | Intent.FlagClearTask });
        activity.Finish();
        activity.KillProcess();
    }

    private async Task CallBackLogin(FacebookResult? result)
    {
        if (Facebook is not { IsLoggedIn: true, UserId: { } id })
        {
            DebugUtil.LogError("login failed !!! " + DescribeFailure(result));
            HotfixLoader.Instance.Invoke(
                "Hotfix.Kelmora.LogicEntrance", "OpenToast", instance: null, "UI_LoginFaceBook_Fail");
            return;
        }

        DebugUtil.Log($"facebook login success {id}!!!");
        RecordFbInfo(id, RewardDue);
        await MainLoop.NextFrame();
        SyncFacebookInfo(ReLaunchGame);
    }

    private void SyncFacebookInfo(Action call)
    {
        if (!Facebook.IsLoggedIn)
        {
            return;
        }

        Facebook.GraphGet("me?fields=name", reply =>
        {
            var profile = string.IsNullOrEmpty(reply.Error)
                ? RecordJson.ReadOrNull<Dictionary<string, string>>(reply.RawResult)
                : null;
            if (profile?.GetValueOrDefault("name") is { Length: > 0 } name)
            {
                // The link is recorded by now, so the restart must follow whatever the game logic does with the name.
                EngineLog.Guard(() => _infoAction?.Invoke(name));
            }

            call();
        });
    }
}
