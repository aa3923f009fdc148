namespace Notification;

/// <summary>A notification channel, as the player sees it in the system's settings.</summary>
public readonly record struct ChannelWrapper(
    string ID,
    string Name,
    string Description,
    bool IsShowBadge = true,
    bool IsLightFlash = false,
    bool IsVibrates = true,
    bool IsHighPriority = false,
    ChannelWrapper.ENotificationStyle Style = ChannelWrapper.ENotificationStyle.EPopup,
    ChannelWrapper.EPrivacyMode PrivacyMode = ChannelWrapper.EPrivacyMode.EPublic,
    int[]? VibrationPattern = null)
{
    /// <summary>The values are Android's channel importances.</summary>
    public enum ENotificationStyle
    {
        ENone = 0,
        ENoSound = 2,
        EDefault = 3,
        EPopup = 4,
    }

    /// <summary>The values are Android's lock-screen visibilities.</summary>
    public enum EPrivacyMode
    {
        ESecret = -1,
        EPrivate = 0,
        EPublic = 1,
    }
}
