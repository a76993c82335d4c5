namespace Vinehop.Foundation;

/// <summary>Tells authoring tools to edit an enumeration field as a set of flags.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute;
