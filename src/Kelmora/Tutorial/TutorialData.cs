namespace Kelmora.Tutorial;

/// <summary>A tutorial. The game logic runs it; the shell only gives it its words.</summary>
[ScriptApi]
public sealed class TutorialData
{
    public ETutorialType Type;
    public int Source;
    public List<TutorialItemData>? ItemList;

    public void Init(int source) => Source = source;
}
