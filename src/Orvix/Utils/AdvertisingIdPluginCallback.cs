/*
 * Forwards the plug-in's result on the calling thread; a null action ignores it.
 */
namespace Orvix.Utils;

public sealed class AdvertisingIdPluginCallback(Action<string>? mCallback) : IAdvertisingIdCallback
{
    public void onResult(string adid) => mCallback?.Invoke(adid);
}
