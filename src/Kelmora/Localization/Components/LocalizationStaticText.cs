namespace Kelmora;

/// <summary>The text of a fixed key on a plain text element.</summary>
public sealed class LocalizationStaticText : LocalizationStaticBase
{
    private readonly TextDecorations _decorations = new();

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
