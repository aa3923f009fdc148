namespace Orvix;

/// <summary>A listener to ad messages. Disposing it removes it from its bridge, if it has one.</summary>
public sealed class AdCallbackToken(
    BridgeAdType adType, string placement, Action<AdsCallbackMsg>? onAdCallback, IAdsBridge? bridge) : IDisposable
{
    /// <summary><see cref="BridgeAdType.Unknown"/> hears every type.</summary>
    public readonly BridgeAdType adType = adType;

    /// <summary>"" hears every placement.</summary>
    public readonly string placement = placement;

    public readonly Action<AdsCallbackMsg>? onAdCallback = onAdCallback;
    public readonly IAdsBridge? bridge = bridge;

    /// <summary>Run once, at the bridge's first drain.</summary>
    public Action? onSDKInitializedCallback;

    public void Dispose() => bridge?.UnRegisterAdCallback(this);
}
