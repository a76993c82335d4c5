using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Vinehop.Skins.Art;

/// <summary>The description of one character: its colours and build, and SVG shapes for the parts that are its own.</summary>
public sealed class Figure : Asset
{
    private const string Folder = "skins/figures";

    // Widths in the units of the figure's art; the shipped ones run from 11 to 50.
    private const float LeastSize = 1, GreatestSize = 100;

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
    internal float Girth { get; private set; }

    internal float LimbWidth { get; private set; }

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
        Girth = Size("girth", otherwise: 34);
        LimbWidth = Size("limbs", otherwise: 17);

        // Read here, a damaged figure ends the start; read as it is first painted, it broke a screen in play.
        if (!PoseBook.Shared.Dances.ContainsKey(Dance)) throw new ContentException($"{path}: no dance is called \"{Dance}\"");
        CheckPaintedNumbers(path);

        float Size(string name, float otherwise) => Text(name) switch
        {
            null => otherwise,
            var text when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float size)
                && size is >= LeastSize and <= GreatestSize => size,
            var text => throw new ContentException($"{path}: \"{name}\" is \"{text}\", not a size from {LeastSize} to {GreatestSize}"),
        };
    }

    private string? Text(string name) => (string?)root.Attribute(name);

    /// <summary>The numbers that the painter reads from the parts: where the eyes and mouth go, and the outlines.</summary>
    private void CheckPaintedNumbers(string path)
    {
        foreach (var feature in new[] { Part("eyes"), Part("mouth") }.OfType<XElement>())
        {
            foreach (var attribute in feature.Attributes().Where(each => each.Name.LocalName is "x" or "y" or "gap" or "size"))
                CheckNumber(attribute, path);
        }

        foreach (var attribute in root.Descendants().Select(shape => shape.Attribute("stroke-width")).OfType<XAttribute>())
            CheckNumber(attribute, path);
    }

    private static void CheckNumber(XAttribute attribute, string path)
    {
        const float Farthest = 1000;
        float number;
        try
        {
            // As the painter reads it.
            number = (float)attribute;
        }
        catch (FormatException)
        {
            number = float.NaN;
        }

        if (Math.Abs(number) <= Farthest) return;

        string place = $"\"{attribute.Name}\" of <{attribute.Parent!.Name}>";
        throw new ContentException($"{path}: {place} is \"{attribute.Value}\", not a number from {-Farthest} to {Farthest}");
    }
}
