namespace StandIns;

public sealed partial class StandInHost
{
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
