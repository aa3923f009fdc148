namespace Engine;

/// <summary>
/// For a UI that covers the whole game, as another app's window would. While one is enabled, touches reach the event
/// system alone, and code that reads <see cref="Input.Touches"/> sees none.
/// </summary>
public sealed class InputCapture : Behaviour
{
    protected override void OnEnable() => App.Current.Input.Captures++;

    protected override void OnDisable() => App.Current.Input.Captures--;
}
