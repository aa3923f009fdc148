/*
 * Defines combinable bits for handling notifications; NotificationManager's Mode, EQueueAndClear,
 * is 1 | 2 = 3.
 */
namespace Notification;

public static class NotificationDefine
{
    [Flags]
    public enum OperatingMode
    {
        ENoQueue = 0,
        EQueue = 1,
        EClearOnForeground = 2,
        EQueueAndClear = EQueue | EClearOnForeground,
        ERescheduleAfterClearing = 4,
        EQueueClearAndReschedule = EQueueAndClear | ERescheduleAfterClearing,
    }
}
