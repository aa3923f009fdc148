namespace Engine;

/// <summary>
/// Lets asset files set a field or property, and copies it when its object is instantiated. Public fields need no mark,
/// nor do the public settable properties of plain records. Files may write the name in any letter case.
/// <see cref="NonSerializedAttribute"/> leaves a public field out.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SerializedAttribute : Attribute;
