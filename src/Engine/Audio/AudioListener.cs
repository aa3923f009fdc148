namespace Engine.Audio;

/// <summary>The player's ears. While none is enabled, sounds play unheard.</summary>
public sealed class AudioListener : Behaviour
{
    protected override void OnEnable() => App.Current.Audio.Listeners++;

    protected override void OnDisable() => App.Current.Audio.Listeners--;
}
