using System.Numerics;
using Engine.UI;

namespace StandIns;

/// <summary>A banner with nothing to sell, in the middle of a strip along the top or the bottom of the screen.</summary>
public sealed class PlaceholderBanner : Behaviour
{
    [Serialized] private Image _strip = null!;
    [Serialized] private Text _adUnit = null!;
    [Serialized] private Button _button = null!;

    public event Action? Clicked;

    public void Present(string adUnitId, MaxBannerPosition position, Color background)
    {
        var edge = position == MaxBannerPosition.TopCenter ? 1 : 0;
        var strip = _strip.RectTransform;
        strip.AnchorMin = new Vector2(0, edge);
        strip.AnchorMax = new Vector2(1, edge);
        strip.Pivot = new Vector2(0.5f, edge);
        _strip.Color = background;
        _adUnit.Content = $"Ad unit: {adUnitId}";
    }

    protected override void Awake() => _button.Clicked += () => Clicked?.Invoke();
}
