using System.Numerics;

namespace Engine;

/// <summary>Turns the host's pointer reports into each frame's touches.</summary>
internal sealed class InputState
{
    private readonly Queue<Touch> _reports = new();
    private Vector2 _reportedWheel;

    public List<Touch> Touches { get; } = [];

    /// <summary>How many <see cref="InputCapture"/>s are enabled.</summary>
    public int Captures { get; set; }

    public Vector2 MousePosition { get; private set; }

    public Vector2 Wheel { get; private set; }

    /// <summary>A move of a finger that is not down only moves <see cref="MousePosition"/>.</summary>
    public void Report(Touch touch) => _reports.Enqueue(touch);

    public void ReportWheel(Vector2 notches) => _reportedWheel += notches;

    public void BeginFrame()
    {
        (Wheel, _reportedWheel) = (_reportedWheel, default);
        Touches.RemoveAll(static touch => touch.IsOver);
        for (var i = 0; i < Touches.Count; i++)
        {
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary };
        }

        while (_reports.TryPeek(out var report) && TryApply(report))
        {
            _reports.Dequeue();
        }
    }

    // A press and its release can arrive within one frame. Each gets a frame of its own, so that neither is missed.
    private bool TryApply(Touch report)
    {
        var index = IndexOf(report.FingerId);
        if (index >= 0 && Touches[index].Phase is not (TouchPhase.Stationary or TouchPhase.Moved))
        {
            return false;
        }

        if (index >= 0)
        {
            Touches[index] = report.IsOver ? report : report with { Phase = TouchPhase.Moved };
        }
        else if (report.Phase == TouchPhase.Began)
        {
            Touches.Add(report);
        }

        if (index == 0 || Touches.Count <= 1)
        {
            MousePosition = report.Position;
        }

        return true;
    }

    private int IndexOf(int fingerId)
    {
        var index = Touches.Count - 1;
        while (index >= 0 && Touches[index].FingerId != fingerId)
        {
            index--;
        }

        return index;
    }
}
