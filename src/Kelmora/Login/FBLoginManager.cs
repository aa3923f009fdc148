using Platform;
using Qorm.Singleton;

namespace Kelmora;

/// <summary>
/// Links the game to a Facebook account. A login is recorded in <c>fb.txt</c> and restarts the app, whose next
/// pre-login then carries the account.
/// </summary>
public sealed partial class FBLoginManager : Singleton<FBLoginManager>
{
    private const string RecordContent = "{0}_{1}";
    private const string RewardDue = "1";
    private const string RewardHandedOut = "0";

    private readonly string _fbRecordPath = App.Current.DataPath + "/fb.txt";

    private FBLoginManager() { }

    /// <summary>The linked user, as recorded when the app started; "" when there is none.</summary>
    [ScriptApi]
    public string FbUserID { get; private set; } = "";

    /// <summary>
    /// "1" while the login reward is due, "0" once handed out, "" when not linked. Setting it stores nothing.
    /// </summary>
    [ScriptApi]
    public string HasFbRewardFlag { get; set; } = "";

    private static IFacebook Facebook => App.Service<IFacebook>();

    public override void Init()
    {
        if (File.Exists(_fbRecordPath) && File.ReadAllText(_fbRecordPath).Split('_') is [var id, var flag])
        {
            (FbUserID, HasFbRewardFlag) = (id, flag);
        }
    }

    /// <summary>Starts the Facebook SDK, which a login needs.</summary>
    [ScriptApi]
    public void InitializationFB()
    {
        if (Facebook.IsInitialized)
        {
            Activate();
        }
        else
        {
            Facebook.Init(Activate);
        }

        static void Activate()
        {
            if (Facebook.IsInitialized)
            {
                Facebook.ActivateApp();
            }
            else
            {
                EngineLog.Info("Failed to Initialize the Facebook SDK");
            }
        }
    }

    /// <summary>The SDK's own state, which is independent of the link.</summary>
    [ScriptApi]
    public bool IsFbLogged() => Facebook.IsLoggedIn;

    [ScriptApi]
    public void DoLogout()
    {
        Facebook.LogOut();
        File.Delete(_fbRecordPath);
        FbUserID = HasFbRewardFlag = "";
        DebugUtil.Log("facebook logout !!!");
    }

    public void ClearFbLoginRewardFlag()
    {
        HasFbRewardFlag = RewardHandedOut;
        if (File.Exists(_fbRecordPath))
        {
            RecordFbInfo(FbUserID, RewardHandedOut);
        }
    }

    public void OpenFacebookFanPage() => FollowUtils.OpenFacebook();

    private void RecordFbInfo(string fbId, string fbLoginRewardFlag) =>
        AtomicFile.WriteText(_fbRecordPath, string.Format(RecordContent, fbId, fbLoginRewardFlag));
}
