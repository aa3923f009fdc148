using Engine.UI;

namespace Engine.Debugging;

/// <summary>
/// Immediate-mode buttons for debug aids. A button is shown, over everything, for as long as it is asked for in every
/// frame; they stand in a column at the left edge, in the order of the calls.
/// </summary>
public sealed class DebugGui : Behaviour
{
    private static readonly AppLocal<DebugGui?> Instance = new();

    private readonly List<Row> _rows = [];
    private int _asked;

    [Serialized]
    private SceneObject? ButtonTemplate { get; set; }

    /// <summary>Call it from <c>Update</c>. True once for each click.</summary>
    public static bool Button(string label)
    {
        if (!Instance.Value.IsAlive())
        {
            Instance.Value = BuiltInResources.Load<SceneObject>("Debug/DebugGui")!.Instantiate().GetComponent<DebugGui>()!;
            Instance.Value.SceneObject.KeepAcrossScenes();
        }

        return Instance.Value.Ask(label);
    }

    protected override void LateUpdate()
    {
        for (var i = 0; i < _rows.Count; i++)
        {
            _rows[i].Root.SetActive(i < _asked);
        }

        _asked = 0;
    }

    private bool Ask(string label)
    {
        if (_asked == _rows.Count)
        {
            var added = new Row(ButtonTemplate!.Instantiate(ButtonTemplate.Transform.Parent));
            added.Root.GetComponent<Button>()!.Clicked += () => added.ClickedLabel = added.Label.Content;
            _rows.Add(added);
        }

        var row = _rows[_asked++];
        var wasClicked = row.ClickedLabel == label;
        row.ClickedLabel = null;
        row.Label.Content = label;
        return wasClicked;
    }

    private sealed record Row(SceneObject Root)
    {
        public Text Label { get; } = Root.GetComponentInChildren<Text>(includeInactive: true)!;

        /// <summary>What it said when it was clicked, since by the next frame it may stand for another button.</summary>
        public string? ClickedLabel { get; set; }
    }
}
