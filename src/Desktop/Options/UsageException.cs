namespace Desktop;

/// <summary>A bad option or setting. The message is one line for the user that says what to do.</summary>
internal sealed class UsageException(string message) : Exception(message);
