/*
 * Holds push messages back until MessageReceived has a subscriber. A new subscriber and a new
 * message both lead to Deliver, which empties the queue.
 */
namespace StandIns;

internal sealed partial class MessagingStandIn
{
    private readonly Queue<PushMessage> _waiting = [];
    private Action<PushMessage>? _messageReceived;

    public event Action<PushMessage> MessageReceived
    {
        add
        {
            _messageReceived += value;
            Deliver();
        }

        remove => _messageReceived -= value;
    }

    public void Receive(PushMessage message)
    {
        _waiting.Enqueue(message);
        Deliver();
    }

    private void Deliver()
    {
        // Without subscribers nothing is dequeued. The handlers are fixed as each message is
        // taken, so one removed before the delivery still gets it.
        while (_messageReceived is { } subscribers && _waiting.TryDequeue(out var message))
        {
            host.LaterOnAnotherThread(0, () => subscribers(message));
        }
    }
}
