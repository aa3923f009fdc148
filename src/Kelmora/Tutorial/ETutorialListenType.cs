/*
 * Selects the record in a step's ListenInfo; EAreaID means a ListenAreaInfo.
 */
namespace Kelmora.Tutorial;

[ScriptApi]
public enum ETutorialListenType
{
    ENone = 0,
    EAreaID = 1,
}
