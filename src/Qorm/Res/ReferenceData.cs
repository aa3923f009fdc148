/*
 * Pairs a key with an object for ReferenceCollector, where the later of two equal keys wins.
 */
namespace Qorm.Res;

public sealed class ReferenceData
{
    public string key = "";
    public SceneObject? target;
}
