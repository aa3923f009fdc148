namespace ContentBuilder;

/// <summary>A source can't be built. The message is one line that names it.</summary>
internal sealed class BuildException(string message, Exception? cause = null) : Exception(message, cause);
