namespace ContentBuilder;

/// <summary>A source can't be built. The message names it; for a logic package it lists each fault on a line.</summary>
internal sealed class BuildException(string message, Exception? cause = null) : Exception(message, cause);
