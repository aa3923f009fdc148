namespace Qorm.Cfg;

/// <summary>Marks the key of a row class.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CfgItemKeyAttribute : Attribute;
