namespace Engine.Scripting;

/// <summary>The logic package can't be run. The message says why.</summary>
public sealed class ScriptPackageException(string message, Exception? cause = null) : Exception(message, cause);
