/*
 * Chooses how a simulated login or Graph request ends.
 */
namespace StandIns;

public enum FacebookOutcome
{
    /// <summary>
    /// First and therefore zero, so settings that name no outcome get this one.
    /// </summary>
    Success,
    Error,
    Cancel,
}
