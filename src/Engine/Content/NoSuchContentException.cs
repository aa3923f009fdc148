namespace Engine.Content;

/// <summary>The content is sound, but holds no such thing as was asked for.</summary>
internal sealed class NoSuchContentException(string message) : ContentException(message);
