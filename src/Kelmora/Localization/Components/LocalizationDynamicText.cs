namespace Kelmora;

/// <summary>A text set at run time on a plain text element.</summary>
public sealed class LocalizationDynamicText : LocalizationDynamicBase
{
    private readonly TextDecorations _decorations = new();

    /// <summary>The object's component, which is added if it has none.</summary>
    [ScriptApi]
    public static LocalizationDynamicText Get(SceneObject target) => GetOrAdd<LocalizationDynamicText>(target);

    protected override void EnterGrayState(bool isGrayFromOutside)
    {
        _decorations.TurnOff(SceneObject);
        base.EnterGrayState(isGrayFromOutside);
    }

    protected override void LeaveGrayState()
    {
        _decorations.Restore();
        base.LeaveGrayState();
    }
}
