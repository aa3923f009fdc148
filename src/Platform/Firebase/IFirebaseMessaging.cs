namespace Platform;

public interface IFirebaseMessaging
{
    /// <summary>Raised on any thread. Subscribing registers the device, which brings the first token.</summary>
    event Action<string> TokenReceived;
}
