namespace StandIns;

internal sealed class OneSignalStandIn(StandInHost host) : IOneSignal, IOneSignalNotifications
{
    private const string Service = "onesignal";
    private const double SecondsToAnswer = 0.5;
    private const string AnswerKey = "android.notificationPermission";
    private const string Granted = "granted";

    public event Action<bool>? PermissionChanged;

    public IOneSignalNotifications? Notifications { get; private set; }

    public bool Permission => host.Settings.OneSignal.GrantedAtInstall || ServiceMemory.Get(AnswerKey) == Granted;

    public bool CanRequestPermission => !Permission && ServiceMemory.Get(AnswerKey).Length == 0;

    public void SetLogLevels(OneSignalLogLevel log, OneSignalLogLevel alert) =>
        host.Journal.Record(Service, "setLogLevels", null, ("log", log), ("alert", alert));

    public void SetConsent(bool isRequired, bool isGiven) =>
        host.Journal.Record(Service, "setConsent", null, ("required", isRequired), ("given", isGiven));

    public void Initialize(string appId)
    {
        host.Journal.Record(Service, "initialize", null, ("appId", Secrets.Mask(appId)));
        Notifications = this;
    }

    public void SetLocationShared(bool isShared) =>
        host.Journal.Record(Service, "setLocationShared", null, ("shared", isShared));

    public void RequestPermission(bool fallbackToSettings)
    {
        host.Journal.Record(Service, "requestPermission", null, ("fallbackToSettings", fallbackToSettings));
        if (CanRequestPermission || fallbackToSettings)
        {
            host.LaterOnAnotherThread(SecondsToAnswer, Answer);
        }
    }

    private void Answer()
    {
        if (Permission)
        {
            return;
        }

        ServiceMemory.Set(AnswerKey, host.Settings.OneSignal.PlayerGrants ? Granted : "denied");
        if (Permission)
        {
            PermissionChanged?.Invoke(true);
        }
    }
}
