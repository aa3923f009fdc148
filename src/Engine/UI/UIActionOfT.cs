/*
 * The signature of UI events that pass one value, as Scrollbar.Dragged does.
 */
namespace Engine.UI;

public delegate void UIAction<in T>(T value);
