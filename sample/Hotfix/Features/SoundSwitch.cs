using Qorm.Audio;

namespace Hotfix.Kelmora;

/// <summary>The menu's music, and the button that switches all sound. The audio manager remembers the choice.</summary>
internal static class SoundSwitch
{
    private const string Music = "Common/Music/bgm_kitchen";

    public static void Attach(Menu menu)
    {
        var audio = AudioManager.Instance;
        audio.PlayMusic(Music);
        Show(menu, audio.IsOpenSound());
        menu.OnClick("Sound", () =>
        {
            var isOn = !audio.IsOpenSound();
            audio.FreshSoundSwitch(isOn);
            audio.FreshMusicSwitch(isOn);
            Show(menu, isOn);
        });
    }

    private static void Show(Menu menu, bool isOn)
    {
        menu["SoundOn"].SetActive(isOn);
        menu["SoundOff"].SetActive(!isOn);
    }
}
