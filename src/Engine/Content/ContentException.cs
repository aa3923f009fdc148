namespace Engine.Content;

/// <summary>Content can't be had or can't be trusted. The message is one line that says what was wrong.</summary>
public class ContentException(string message, Exception? cause = null) : Exception(message, cause);
