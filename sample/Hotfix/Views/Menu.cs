using Engine.UI;

namespace Hotfix.Kelmora;

/// <summary>The one screen. It shows the progress; what its buttons do is in Features, a file for each.</summary>
internal sealed class Menu : View
{
    public const int LevelCount = 2;

    protected override void Awake()
    {
        Progress.Current.Changed += ShowProgress;
        ShowProgress();

        LevelButtons.Attach(this);
        Ads.Attach(this);
        Account.Attach(this);
        SoundSwitch.Attach(this);
        LanguageSwitch.Attach(this);
    }

    private void ShowProgress()
    {
        this["Coins"].GetComponent<SdfText>()!.Content = $"{Progress.Current.Coins}";
        for (var level = 1; level <= LevelCount; level++)
        {
            SetText($"Level{level}Label", "UI_Level", level);
            this[$"Level{level}Star"].SetActive(Progress.Current.WonLevels.Contains(level));
        }
    }
}
