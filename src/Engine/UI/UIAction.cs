/*
 * The signature of UI events that hand their listeners no value.
 */
namespace Engine.UI;

public delegate void UIAction();
