namespace Qorm.GBUtil;

/// <summary>Makes, destroys and finds scene objects, and takes null in its stride.</summary>
[ScriptApi]
public static class GBUtil
{
    public static SceneObject? InstantiateSceneObject(SceneObject? template, Transform? parent) =>
        template.IsAlive() ? template.Instantiate(parent) : null;

    /// <summary>A negative delay is at once, 0 the end of the frame.</summary>
    public static void DestroySceneObject(SceneObject? inOb, float dealayInS = 0)
    {
        if (dealayInS < 0)
        {
            inOb?.DestroyNow();
        }
        else
        {
            inOb?.Destroy(dealayInS);
        }
    }

    /// <summary>Takes a name or a slash-separated path.</summary>
    public static Transform? FindChildTransByName(Transform? root, string? sectionChildName) =>
        string.IsNullOrEmpty(sectionChildName) ? null : root?.Find(sectionChildName);

    /// <summary>Null for a negative index; an index past the last child throws.</summary>
    public static Transform? FindChildTransByIndex(Transform? root, int index)
    {
        if (!root.IsAlive() || index < 0)
        {
            return null;
        }

        return index < root.ChildCount
            ? root.GetChild(index)
            : throw new ArgumentException($"FindChildTransByIndex root = {root},index = {index}");
    }
}
