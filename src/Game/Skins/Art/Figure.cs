using System.Xml;
using System.Xml.Linq;

namespace Vinehop.Skins.Art;

/// <summary>The description of one character: its colours and build, and SVG shapes for the parts that are its own.</summary>
public sealed class Figure : Asset
{
    private const string Folder = "skins/figures";

    private XElement root = null!;

    /// <summary>The ids of all figures, which are those of their skins' products.</summary>
    public static IEnumerable<string> Ids => Assets.Content.List(Folder).Select(System.IO.Path.GetFileNameWithoutExtension)!;

    /// <summary>The name of its dance in the <see cref="PoseBook"/>.</summary>
    public string Dance { get; private set; } = "";

    internal string Coat { get; private set; } = "";
    internal string? Belly => Text("belly");
    internal string Arms => Text("arms") ?? Coat;
    internal string Legs => Text("legs") ?? Arms;
    internal string Hands => Text("hands") ?? Arms;
    internal string Feet => Text("feet") ?? Text("hands") ?? Legs;

    /// <summary>Half the width of the body.</summary>
    internal float Girth => (float?)root.Attribute("girth") ?? 34;

    internal float LimbWidth => (float?)root.Attribute("limbs") ?? 17;

    public static Figure Of(string id) => Assets.Load<Figure>($"{Folder}/{id}.xml");

    /// <summary>The element that describes a part, if the character has it.</summary>
    internal XElement? Part(string name) => root.Element(name);

    protected override void Load(ContentFolder content, string path)
    {
        string Required(string name) => Text(name) ?? throw new ContentException($"{path}: \"{name}\" is missing");

        try
        {
            root = XElement.Parse(content.ReadText(path));
        }
        catch (XmlException exception)
        {
            throw new ContentException($"{path}: {exception.Message}", exception);
        }

        Dance = Required("dance");
        Coat = Required("coat");
    }

    private string? Text(string name) => (string?)root.Attribute(name);
}
