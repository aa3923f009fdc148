namespace Engine.Scripting;

/// <summary>A native object that stands for a script's object.</summary>
public interface IScriptAdaptor
{
    object? Instance { get; }

    ScriptDomain? Domain { get; }
}
