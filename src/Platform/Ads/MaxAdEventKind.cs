/*
 * LoadFailed and DisplayFailed events carry an Error; LoadFailed has no Info.
 */
namespace Platform;

public enum MaxAdEventKind
{
    Loaded,
    LoadFailed,
    Displayed,
    DisplayFailed,
    Clicked,
    Hidden,
    RewardReceived,
    RevenuePaid,
    Expanded,
    Collapsed,
}
