/*
 * Grades OneSignal's output; SetLogLevels takes one level for the log and one for alerts.
 */
namespace Platform;

public enum OneSignalLogLevel
{
    None,
    Info,
}
