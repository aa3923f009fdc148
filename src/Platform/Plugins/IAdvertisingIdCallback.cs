namespace Platform;

/// <summary><c>com.zulmar.android.AdvertisingIdCallback</c>. Called on the plug-in's thread.</summary>
public interface IAdvertisingIdCallback
{
    void onResult(string adid);
}
