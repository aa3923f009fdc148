using Qorm.Singleton;

namespace Kelmora;

/// <summary>The input gate: while it is checking, only the objects on its list accept pointer input.</summary>
public sealed class EventBlocker : Singleton<EventBlocker>
{
    private List<SceneObject> _filterList = [];

    private EventBlocker() { }

    public bool IsCheckBlock { get; [ScriptApi] set; }

    /// <summary>Replaces the list of the objects that are let through.</summary>
    [ScriptApi]
    public void SetBlockList(params IEnumerable<SceneObject> objects) => _filterList = [.. objects];

    [ScriptApi]
    public void ClearBlockList() => _filterList.Clear();

    public bool IsPass(SceneObject ob) => !IsCheckBlock || _filterList.Contains(ob);
}
