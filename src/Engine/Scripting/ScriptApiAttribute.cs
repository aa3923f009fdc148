namespace Engine;

/// <summary>
/// Offers a member to the downloaded game logic; on a type, every public member that the type declares. The script
/// bindings are made from these marks.
/// </summary>
[AttributeUsage(AttributeTargets.All, Inherited = false)]
public sealed class ScriptApiAttribute : Attribute;
