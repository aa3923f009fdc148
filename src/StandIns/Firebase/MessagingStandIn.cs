/*
 * Hands out the messaging token: each subscription to TokenReceived makes a request of its own,
 * answered later on another thread.
 */
namespace StandIns;

internal sealed partial class MessagingStandIn(StandInHost host) : IFirebaseMessaging
{
    private const double UsualTokenSeconds = 0.2;

    private Action<string>? _tokenReceived;

    public event Action<string> TokenReceived
    {
        add
        {
            _tokenReceived += value;
            Register();
        }

        remove => _tokenReceived -= value;
    }

    private void Register()
    {
        var settings = host.Settings.MessagingToken;
        host.Journal.Record(FirebaseStandIn.Service, "requestToken");
        // A failing request is recorded but gets no answer.
        if (!settings.Fails)
        {
            // The handlers are read when the token is due, so a second subscription makes the
            // first handler get the token again.
            host.LaterOnAnotherThread(
                settings.Seconds ?? UsualTokenSeconds, () => _tokenReceived?.Invoke(ServiceMemory.Id("firebase.token")));
        }
    }
}
