using MiniGame.Core;

namespace Hotfix.Kelmora;

/// <summary>One visit to a pull-pin level: its buttons, and what follows a win or a loss.</summary>
internal sealed class LevelView : View
{
    private MiniGameFluidController _level = null!;
    private TaskCompletionSource _left = null!;

    /// <summary>Completes when the player has left, and nothing of the level is in the scene any more.</summary>
    public Task Play(int number, SceneObject template)
    {
        _left = new TaskCompletionSource();
        SetText("Title", "UI_Level", number);
        OnClick("Back", Leave);
        OnClick("Retry", Retry);

        _level = template.Instantiate(this["Canvas"].Transform).GetComponent<MiniGameFluidController>()!;
        _level.RegistActions(() => Win(number), Lose, preFinishLogic: () => this["Hud"].SetActive(false));
        _level.Begin();
        return _left.Task;
    }

    private void Win(int number)
    {
        Progress.Current.Win(number);
        var view = GameSuccessView.GetInstance();
        view.Continued += Leave;
        view.PlayOpenTween();
    }

    private void Lose() => Open<GameFailView>(Templates.GameFailView).Offer(Retry, Leave);

    private void Retry()
    {
        this["Hud"].SetActive(true);
        _level.Retry();
    }

    private void Leave()
    {
        // The callbacks are shared by all levels, and would keep this one in memory.
        _level.RegistActions(null, null, null);
        _level.Close();
        SceneObject.DestroyNow();
        _left.SetResult();
    }
}
