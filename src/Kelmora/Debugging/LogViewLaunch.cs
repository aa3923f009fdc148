/*
 * Deactivates its own object in Awake, and again if Start runs, and exposes the viewer and
 * receiver found on it, or null.
 */
using Engine.Debugging;

/// <summary>Keeps the log viewer on its object hidden.</summary>
public sealed class LogViewLaunch : Behaviour
{
    public LogViewer? Viewer { get; private set; }

    public LogReceiver? Receiver { get; private set; }

    protected override void Awake()
    {
        SceneObject.SetActive(false);
        Viewer = GetComponent<LogViewer>();
        Receiver = GetComponent<LogReceiver>();
    }

    protected override void Start() => SceneObject.SetActive(false);
}
