namespace Platform;

public interface IFirebaseMessaging
{
    /// <summary>Raised on any thread. Subscribing registers the device, which brings the first token.</summary>
    event Action<string> TokenReceived;

    /// <summary>Raised on any thread. Messages wait for the first subscriber.</summary>
    event Action<PushMessage> MessageReceived;
}
