namespace Engine;

/// <summary>How tools should treat a scene object.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    NotEditable = 8,
}
