/*
 * Gives TutorialData.Type its values; a new TutorialData starts with EOneTime, the zero value.
 */
namespace Kelmora.Tutorial;

[ScriptApi]
public enum ETutorialType
{
    EOneTime = 0,
    EMulOneTime = 1,
    ERecord = 2,
}
