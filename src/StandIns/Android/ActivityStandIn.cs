namespace StandIns;

/// <summary>Starts no activity but the game's own, and that only when this run is over.</summary>
public sealed class ActivityStandIn(StandInHost host) : IActivity
{
    /// <summary>Whether the app has asked to be started again. The executable does so after the quit.</summary>
    public bool IsRelaunchRequested { get; private set; }

    public string PackageName => host.Settings.Android.PackageName;

    public Intent? Intent => new(Intent.ActionMain) { Package = PackageName, Extras = host.Settings.Android.IntentExtras };

    public void StartActivity(Intent intent)
    {
        host.Journal.Record(
            "android", "startActivity", intent.Action,
            ("data", intent.Data), ("package", intent.Package), ("flags", intent.Flags));
        IsRelaunchRequested |= intent.Action == Intent.ActionMain && intent.Package == PackageName;
    }

    public void Finish() => host.Journal.Record("android", "finish");

    public void KillProcess()
    {
        host.Journal.Record("android", "killProcess");
        host.App.RequestQuit();
    }
}
