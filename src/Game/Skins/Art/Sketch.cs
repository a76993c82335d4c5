using System.Text;
using System.Xml.Linq;

namespace Vinehop.Skins.Art;

/// <summary>Builds an SVG picture out of layers, each with one ink outline around all of its shapes.</summary>
internal sealed class Sketch
{
    public const string Ink = "#1b2440";

    private const float OutlineWidth = 5.5f;
    private const float LipHeight = 9;
    private const float LipShade = 0.16f;

    private readonly StringBuilder svg = new();
    private int clips;

    /// <summary>Parses a run of SVG shapes into a group.</summary>
    public static XElement Shapes(string markup) => XElement.Parse($"<g>{markup}</g>");

    /// <summary>A group of the shapes inside <paramref name="part"/>, moved into place.</summary>
    public static XElement? Placed(XElement? part, Vector2 position, float angle = 0, float width = 1, float height = 1)
    {
        if (part is null) return null;

        var transform = $"translate({position.X:0.#} {position.Y:0.#}) rotate({angle:0.#}) scale({width:0.###} {height:0.###})";
        return new XElement("g", new XAttribute("transform", transform), part.Elements());
    }

    public void AddOutlined(params XElement?[] parts)
    {
        var outline = new XElement("g", parts.OfType<XElement>().Select(part => new XElement(part)));
        foreach (var shape in outline.Descendants().Where(element => !element.HasElements))
        {
            shape.SetAttributeValue("stroke-width", ((float?)shape.Attribute("stroke-width") ?? 0) + 2 * OutlineWidth);
            shape.SetAttributeValue("stroke", Ink);
            shape.SetAttributeValue("lip", null);
        }

        outline.Descendants().Where(shape => shape.Attribute("opacity") is not null).Remove();
        svg.Append(outline.ToString(SaveOptions.DisableFormatting));
        Add(parts);
    }

    public void Add(params XElement?[] parts)
    {
        var layer = new XElement("g", parts);
        foreach (var shape in layer.Descendants().Where(element => element.Attribute("lip") is not null).ToList())
            AddLip(shape);

        svg.Append(layer.ToString(SaveOptions.DisableFormatting));
    }

    /// <summary>A square picture of so many pixels, reaching <paramref name="extent"/> units each way from its centre.</summary>
    public string ToSvg(Vector2 centre, float extent, float size) =>
        $"""
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 {size} {size}">
        <g transform="scale({size / (2 * extent)}) translate({extent - centre.X} {extent - centre.Y})"
           fill="none" stroke-linecap="round" stroke-linejoin="round">{svg}</g>
        </svg>
        """;

    // The shape is darkened, then covered by a raised copy of itself, which leaves a darker lip along its underside.
    private void AddLip(XElement shape)
    {
        shape.SetAttributeValue("lip", null);
        var id = $"lip{clips++}";
        var shade = new XElement(shape);
        shade.SetAttributeValue("fill", Ink);
        shade.SetAttributeValue("fill-opacity", LipShade);
        var raised = new XElement("g", new XAttribute("transform", $"translate(3 {-LipHeight})"), new XElement(shape));
        shape.AddAfterSelf(
            shade,
            new XElement("clipPath", new XAttribute("id", id), new XElement(shape)),
            new XElement("g", new XAttribute("clip-path", $"url(#{id})"), raised));
    }
}
