using System.Numerics;
using Engine.UI;

namespace Engine.Debugging;

/// <summary>
/// Offers a button that opens the entries of the <see cref="LogReceiver"/> beside it as a scrolling list.
/// </summary>
public sealed class LogViewer : Behaviour
{
    private const int MaxRows = 200;
    private const int MaxRowLength = 600;

    private long _seen;

    /// <summary>Inactive while the viewer is closed.</summary>
    [Serialized]
    private SceneObject? Window { get; set; }

    [Serialized]
    private ScrollView? List { get; set; }

    [Serialized]
    private Text? RowTemplate { get; set; }

    [Serialized]
    private Button? CloseButton { get; set; }

    /// <summary>One for each <see cref="LogLevel"/>.</summary>
    [Serialized]
    private Color[] LevelColors { get; set; } = [];

    protected override void Awake() => CloseButton?.Clicked += () => Window?.SetActive(false);

    protected override void Update()
    {
        if (Window is { ActiveSelf: true })
        {
            Append(GetComponent<LogReceiver>()!.TakeNew(ref _seen), List!);
        }
        else if (DebugGui.Button("Log"))
        {
            Window?.SetActive(true);
        }
    }

    private void Append(LogEntry[] entries, ScrollView list)
    {
        if (entries.Length == 0)
        {
            return;
        }

        // A reader at the end follows the log; one who has scrolled back is left there.
        var rows = list.Content!;
        var follows = list.NormalizedPosition.Y < 0.01f || rows.Rect.Height <= list.Viewport!.Rect.Height;
        foreach (var (level, message) in entries)
        {
            var row = RowTemplate!.SceneObject.Instantiate(rows).GetComponent<Text>()!;
            row.SceneObject.SetActive(true);
            row.Color = LevelColors[(int)level];
            row.Content = message.Length > MaxRowLength ? message[..MaxRowLength] + "…" : message;

            // The text's height depends on the width at which it wraps.
            row.RectTransform.SizeDelta = new Vector2(rows.Rect.Width, 0);
            row.RectTransform.SizeDelta = new Vector2(rows.Rect.Width, row.TextSize.Y);
        }

        while (rows.ChildCount > MaxRows)
        {
            rows.GetChild(0).DestroyNow();
        }

        LayoutGroup.RebuildNow(rows);
        if (follows)
        {
            list.NormalizedPosition = Vector2.Zero;
        }
    }
}
