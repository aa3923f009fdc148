/*
 * Tells how a share ended; Unknown, being 0, is also the enum's default.
 */
namespace Platform;

public enum ShareResult
{
    Unknown = 0,
    Shared = 1,
    NotShared = 2,
}
