namespace Qorm.Res;

/// <summary>Gives names to objects inside a template, so that the logic need not know their paths.</summary>
public sealed class ReferenceCollector : Component, IDeserialized
{
    [Serialized]
    private List<ReferenceData> referenceList = [];

    private Dictionary<string, SceneObject?>? _referenceDic;

    /// <summary>The object of that key, or null when it is not a <typeparamref name="T"/>.</summary>
    /// <exception cref="InvalidOperationException">The component did not come from a file.</exception>
    /// <exception cref="ArgumentException">There is no such key.</exception>
    [ScriptApi]
    public T? Get<T>(string key)
        where T : class
    {
        var references = _referenceDic ?? throw new InvalidOperationException("no serialize data");
        return references.TryGetValue(key, out var target)
            ? target as T
            : throw new ArgumentException(key + " is not contain in serialize data");
    }

    public void OnAfterDeserialize()
    {
        _referenceDic = new Dictionary<string, SceneObject?>(referenceList.Count);
        foreach (var reference in referenceList)
        {
            _referenceDic[reference.key] = reference.target;
        }
    }
}
