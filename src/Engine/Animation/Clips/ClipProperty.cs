namespace Engine.Animation;

/// <summary>What a clip's curve moves.</summary>
public enum ClipProperty
{
    /// <summary>The anchored position of a UI object, the local position of any other.</summary>
    X,

    /// <inheritdoc cref="X"/>
    Y,

    /// <summary>Degrees about Z.</summary>
    Rotation,

    /// <summary>Width and height together.</summary>
    Scale,
    ScaleX,
    ScaleY,
    Red,
    Green,
    Blue,

    /// <summary>Of the object's group if it has one, else of its graphic.</summary>
    Alpha,
}
