using Engine.Content;
using Orvix;
using Qorm.Res;

namespace Hotfix.Kelmora;

/// <summary>The menu's level cards. A level is loaded only while it is played.</summary>
internal static class LevelButtons
{
    private static bool _isPlaying;

    public static void Attach(Menu menu)
    {
        foreach (var level in Enumerable.Range(1, Menu.LevelCount))
        {
            menu.OnClick($"Level{level}", () => Play(menu, level).Forget());
        }
    }

    private static async Task Play(Menu menu, int level)
    {
        // The cards can still be tapped while a level loads.
        if (_isPlaying)
        {
            return;
        }

        _isPlaying = true;
        if (await AssetManager.Instance.LoadAsync<SceneObject>($"MiniGame/PullPin/Level{level}") is { } template)
        {
            OrvixSdk.StartLevel();

            // Without its camera the menu is neither drawn nor touched.
            menu["Camera"].SetActive(false);
            await View.Open<LevelView>(Templates.Stage).Play(level, template);
            menu["Camera"].SetActive(true);
            AssetCatalog.Release(template);
            Ads.ShowAfterLevel();
        }
        else
        {
            Toast.Show("Key_Load_Failed");
        }

        _isPlaying = false;
    }
}
