using System.Numerics;

namespace Hotfix.Kelmora;

/// <summary>Congratulates the player. The client's debug button calls the two methods by name.</summary>
internal sealed class GameSuccessView : View
{
    private const float RayDegreesPerSecond = 20;

    private Transform _rays = null!;

    /// <summary>Raised when the player goes on.</summary>
    public event Action? Continued;

    /// <summary>The view that is showing, or a new one.</summary>
    public static GameSuccessView GetInstance() =>
        Scenes.FindComponent<GameSuccessView>() ?? Open<GameSuccessView>(Templates.GameSuccessView);

    public void PlayOpenTween() => PopIn("Panel");

    protected override void Awake()
    {
        _rays = this["Rays"].Transform;
        OnClick("Continue", () =>
        {
            Close();
            Continued?.Invoke();
        });
    }

    protected override void Update()
    {
        var angle = float.DegreesToRadians(RayDegreesPerSecond * GameTime.Scaled);
        _rays.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
    }
}
