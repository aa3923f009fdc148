namespace StandIns;

internal sealed class OneSignalStandIn(StandInHost host) : IOneSignal, IOneSignalNotifications
{
    private const string Service = "onesignal";
    private const double SecondsToAnswer = 0.5;

    // The system remembers the player's answer: 1 for yes, 0 for no.
    private const string AnswerKey = "standin_push_permission";

    public event Action<bool>? PermissionChanged;

    public IOneSignalNotifications? Notifications { get; private set; }

    public bool Permission => host.Settings.OneSignal.GrantedAtInstall || Preferences.GetInt(AnswerKey) == 1;

    public bool CanRequestPermission => !Permission && !Preferences.HasKey(AnswerKey);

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

        Preferences.SetInt(AnswerKey, host.Settings.OneSignal.PlayerGrants ? 1 : 0);
        if (Permission)
        {
            PermissionChanged?.Invoke(true);
        }
    }
}
