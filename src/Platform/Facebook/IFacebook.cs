namespace Platform;

/// <summary>The Facebook SDK. It calls back on the main thread.</summary>
public partial interface IFacebook
{
    bool IsInitialized { get; }

    /// <summary>
    /// Every caller is called back, later, when the start has ended: also a second one, and after a failure.
    /// </summary>
    void Init(Action done);

    void ActivateApp();

    /// <summary>Answers with the link of the ad that led to the install, or null.</summary>
    void FetchDeferredAppLink(Action<string?> done);

    void LogAppEvent(string name, float? valueToSum, IReadOnlyDictionary<string, object?>? parameters);

    void LogPurchase(float amount, string currency);
}
