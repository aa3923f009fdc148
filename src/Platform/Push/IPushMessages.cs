namespace Platform;

/// <summary>The messages that come in through Firebase Cloud Messaging.</summary>
public interface IPushMessages
{
    /// <summary>Raised on any thread. Messages wait for the first subscriber.</summary>
    event Action<PushMessage>? MessageReceived;
}
