namespace StandIns;

public sealed partial class StandInHost
{
    /// <summary>Gives the app a local implementation of every platform service.</summary>
    public void ProvideServices()
    {
        var (notifications, push) = (new LocalNotificationsStandIn(this), new MessagingStandIn(this));
        app.Provide(new OutsideWorld(app, notifications, push));
        app.Provide<ILocalNotifications>(notifications);
        app.Provide<IFirebaseMessaging>(push);
        app.Provide<IOneSignal>(new OneSignalStandIn(this));
        app.Provide<IActivity>(app.Provide(new ActivityStandIn(this)));
        app.Provide<IPackageManager>(new PackageManagerStandIn(settings.Android));
        app.Provide<IUrlOpener>(app.Provide(new UrlOpener(journal)));
        app.Provide<IDevice>(new DesktopDevice(settings));
        app.Provide<IShareSheet>(new ShareSheetStandIn(this));
        app.Provide<ICrashProtector>(new CrashProtectorStandIn(this));
        app.Provide<IMaxSdk>(app.Provide(new MaxStandIn(this)));
        ProvideAnalytics();
    }

    private void ProvideAnalytics()
    {
        var firebase = new FirebaseStandIn(this);
        app.Provide<IFirebaseApp>(firebase);
        app.Provide<IFirebaseAnalytics>(firebase);
        app.Provide<IFirebaseRemoteConfig>(new RemoteConfigStandIn(this));
        app.Provide<IAppsFlyer>(new AppsFlyerStandIn(this));
        app.Provide<IThinkingData>(new ThinkingDataStandIn(this));
        app.Provide<IFacebook>(new FacebookStandIn(this));
        app.Provide<IAdvertisingIdPlugin>(new AdvertisingIdStandIn(this));
        app.Provide<ICrashDetectorPlugin>(new CrashDetectorStandIn(this));
    }
}
