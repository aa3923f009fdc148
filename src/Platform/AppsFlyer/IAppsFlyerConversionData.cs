namespace Platform;

/// <summary>
/// Hears, on the main thread, what brought the install or this opening. The data is a JSON object's text.
/// </summary>
public interface IAppsFlyerConversionData
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}
