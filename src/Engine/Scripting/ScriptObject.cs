namespace Engine.Scripting;

/// <summary>In a delegate shape, stands for any type that the logic package declares.</summary>
public abstract class ScriptObject;
