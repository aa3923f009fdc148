/*
 * Passes the advertising id from the plug-in's callback through a fetcher to the caller's action;
 * a null action drops it.
 */
namespace Orvix.Utils;

public sealed class AdvertisingIdFetcher(Action<string>? mCallback)
{
    /// <summary>The callback comes on the plug-in's thread, or never.</summary>
    public static void RequestAdvertisingId(Action<string>? callback) =>
        App.Service<IAdvertisingIdPlugin>().requestAdvertisingId(
            new AdvertisingIdPluginCallback(new AdvertisingIdFetcher(callback).OnAdvertisingIdReceived));

    public void OnAdvertisingIdReceived(string advertisingId) => mCallback?.Invoke(advertisingId);

    /// <summary>
    /// Only the id is passed on; the tracking flag and error text don't affect the call.
    /// </summary>
    public void OnAdvertisingIdReceived(string advertisingId, bool trackingEnabled, string errorMsg) =>
        OnAdvertisingIdReceived(advertisingId);
}
