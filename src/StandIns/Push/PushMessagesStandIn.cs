namespace StandIns;

internal sealed class PushMessagesStandIn(StandInHost host) : IPushMessages
{
    private readonly Queue<PushMessage> _waiting = [];
    private Action<PushMessage>? _subscribers;

    public event Action<PushMessage>? MessageReceived
    {
        add
        {
            _subscribers += value;
            Deliver();
        }

        remove => _subscribers -= value;
    }

    public void Receive(PushMessage message)
    {
        _waiting.Enqueue(message);
        Deliver();
    }

    private void Deliver()
    {
        while (_subscribers is { } subscribers && _waiting.TryDequeue(out var message))
        {
            host.LaterOnAnotherThread(0, () => subscribers(message));
        }
    }
}
