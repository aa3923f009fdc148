namespace Engine.UI;

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalGroup() : LayoutGroup(axis: 1);
