namespace Korvex.Tools.Orvel;

/// <summary>Tells authoring tools to show an integer field as a choice of layers.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LayerAttribute : Attribute;
