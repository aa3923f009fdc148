namespace Engine.UI;

public delegate void UIAction();

public delegate void UIAction<in T>(T value);
