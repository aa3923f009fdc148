namespace Hotfix.Kelmora;

/// <summary>After a lost level: another try, or back to the menu.</summary>
internal sealed class GameFailView : View
{
    public void Offer(Action retry, Action leave)
    {
        OnClick("Retry", Close + retry);
        OnClick("Back", Close + leave);
        PopIn("Panel");
    }
}
