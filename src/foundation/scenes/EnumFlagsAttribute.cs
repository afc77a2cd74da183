namespace Vorlane.Common.Attributes;

/// <summary>Marks a configuration value of an enumeration type as a set of flags, for tools that edit it. It does nothing at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumFlagsAttribute : Attribute;
