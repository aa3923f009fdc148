namespace Platform;

/// <summary>The Android plug-in class <c>com.zulmar.android.AdvertisingIdFetcher</c>.</summary>
public interface IAdvertisingIdPlugin
{
    /// <summary>May never answer.</summary>
    void requestAdvertisingId(IAdvertisingIdCallback callback);
}
