using Engine.UI;

namespace Kelmora;

/// <summary>The outline and shadow of a plain text, which it goes without while it is gray.</summary>
internal sealed class TextDecorations
{
    private Outline? _outline;
    private Shadow? _shadow;

    public void TurnOff(SceneObject text)
    {
        _outline = TurnOff<Outline>(text) ?? _outline;
        _shadow = TurnOff<Shadow>(text) ?? _shadow;
    }

    /// <summary>Turns on those that were ever turned off here, and no others.</summary>
    public void Restore()
    {
        _outline?.Enabled = true;
        _shadow?.Enabled = true;
    }

    private static T? TurnOff<T>(SceneObject text)
        where T : Behaviour
    {
        if (text.GetComponent<T>() is not { Enabled: true } effect)
        {
            return null;
        }

        effect.Enabled = false;
        return effect;
    }
}
