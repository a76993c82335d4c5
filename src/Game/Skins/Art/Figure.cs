using System.Xml.Linq;

namespace Vinehop.Skins.Art;

/// <summary>The description of one character: its colours and build, and SVG shapes for the parts that are its own.</summary>
public sealed class Figure
{
    private readonly XElement root;

    public Figure(string xml)
    {
        root = XElement.Parse(xml);
        Name = Required("name");
        Coat = Required("coat");
    }

    /// <summary>The name players see.</summary>
    public string Name { get; }

    /// <summary>The id of the skin's product.</summary>
    public string Id => Name.ToLowerInvariant();

    public string Dance => Required("dance");

    internal string Coat { get; }
    internal string? Belly => Text("belly");
    internal string Arms => Text("arms") ?? Coat;
    internal string Legs => Text("legs") ?? Arms;
    internal string Hands => Text("hands") ?? Arms;
    internal string Feet => Text("feet") ?? Text("hands") ?? Legs;

    /// <summary>Half the width of the body.</summary>
    internal float Girth => (float?)root.Attribute("girth") ?? 34;

    internal float LimbWidth => (float?)root.Attribute("limbs") ?? 17;

    /// <summary>The element that describes a part, if the character has it.</summary>
    internal XElement? Part(string name) => root.Element(name);

    private string? Text(string name) => (string?)root.Attribute(name);

    private string Required(string name) => Text(name) ?? throw new FormatException($"A figure needs a \"{name}\".");
}
