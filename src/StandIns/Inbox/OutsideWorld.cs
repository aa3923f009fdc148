namespace StandIns;

/// <summary>
/// What happens to a phone whether or not the game plays frames: notifications fall due, messages come in.
/// </summary>
public sealed class OutsideWorld
{
    private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(200);

    private readonly App _app;
    private readonly Inbox _inbox;
    private readonly LocalNotificationsStandIn _notifications;
    private readonly MessagingStandIn _push;
    private long? _lastLook;

    internal OutsideWorld(App app, LocalNotificationsStandIn notifications, MessagingStandIn push)
    {
        (_app, _notifications, _push) = (app, notifications, push);
        _inbox = new Inbox(Path.Combine(app.DataPath, "inbox"));
    }

    /// <summary>Raised when a link or a tap brings the app to the front, so that its window can follow.</summary>
    public event Action? BroughtToFront;

    /// <summary>
    /// The host calls this between frames, and while the app is paused. It looks five times a second.
    /// </summary>
    public void Poll()
    {
        if (_lastLook is not { } last || _app.Clock.GetElapsedTime(last) >= Period)
        {
            _lastLook = _app.Clock.GetTimestamp();
            _notifications.ShowDue();
            _inbox.TakeAll(Deliver);
        }
    }

    private string? Deliver(InboxItem item)
    {
        switch (item)
        {
            case { Push: { } message }:
                if (message.NotificationOpened)
                {
                    BringToFront();
                }

                _push.Receive(message);
                return null;
            case { DeepLink: { } link } when Uri.TryCreate(link, UriKind.Absolute, out var url) && !url.IsFile:
                BringToFront();
                _app.ActivateDeepLink(link);
                return null;
            case { NotificationTap: { } tap } when _notifications.Tap(tap.Id):
                // On a phone, the list of notifications takes the focus from even the app in front.
                _app.SetFocus(false);
                BringToFront();
                return null;
            case { DeepLink: not null }:
                return "a deep link must be an absolute URL.";
            default:
                return "no such notification is showing.";
        }
    }

    private void BringToFront()
    {
        BroughtToFront?.Invoke();
        _app.SetPaused(false);
        _app.SetFocus(true);
    }
}
