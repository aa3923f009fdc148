using Engine.UI;

namespace Framework.Scripts.UI;

/// <summary>An invisible touch area: it draws nothing, at no cost, but takes raycasts.</summary>
public sealed class RaycastOnlyImg : Graphic;
