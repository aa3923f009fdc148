/*
 * Selects the record in a step's ExtensionInfo; EGuestInfo means an ExtensionGuestInfo.
 */
namespace Kelmora.Tutorial;

[ScriptApi]
public enum ETutorialExtensionType
{
    ENone = 0,
    EGuestInfo = 1,
}
