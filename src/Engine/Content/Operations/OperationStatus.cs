/*
 * Tells how an operation stands; anything but None counts as done.
 */
namespace Engine.Content;

public enum OperationStatus
{
    /// <summary>Still running.</summary>
    None,
    Succeeded,
    Failed,
}
