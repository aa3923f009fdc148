namespace StandIns;

internal sealed class AdvertisingIdStandIn(StandInHost host) : IAdvertisingIdPlugin
{
    private const double UsualSeconds = 0.1;

    public void requestAdvertisingId(IAdvertisingIdCallback callback)
    {
        var settings = host.Settings.AdvertisingId;
        host.Journal.Record("android", "requestAdvertisingId");
        if (!settings.Fails)
        {
            host.LaterOnAnotherThread(
                settings.Seconds ?? UsualSeconds, () => callback.onResult(ServiceMemory.Id("android.advertisingId")));
        }
    }
}
