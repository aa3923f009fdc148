namespace Engine;

/// <summary>The game can't start. The message is one line for the user that says what to do.</summary>
public sealed class StartupException(string message, Exception? cause = null) : Exception(message, cause);
