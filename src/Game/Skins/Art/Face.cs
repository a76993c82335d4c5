/*
 * Builds a face as an SVG group from two sources: the figure's "eyes" and "mouth" parts say where
 * the features go, and the pose's Eyes and Mouth say which shapes are drawn there. FigurePainter
 * calls Draw for each head, and Draw has Feature scale and place each piece of markup through
 * Sketch. A figure without one of the parts simply lacks that feature.
 */
using System.Xml.Linq;

namespace Vinehop.Skins.Art;

/// <summary>The expressions all figures share, set where each one's description puts its eyes and mouth.</summary>
internal static class Face
{
    private const string Ink = Sketch.Ink;

    public static XElement Draw(Figure figure, Pose pose)
    {
        var face = new XElement("g");
        if (figure.Part("eyes") is { } eyes)
        {
            var line = (string?)eyes.Attribute("line") ?? Ink;
            var gap = Number(eyes, "gap", 38);
            // The gap is the distance between the eyes' centres, so the default 38 puts them 19
            // either side of x. With a gap of 0 this is the only eye, exactly at x.
            face.Add(Feature(eyes, Eye(pose.Eyes, line, inward: 1), -gap / 2));
            if (gap > 0) face.Add(Feature(eyes, Eye(pose.Eyes, line, inward: -1), gap / 2));
        }

        if (figure.Part("mouth") is { } mouth) face.Add(Feature(mouth, Lips(pose.Mouth), 0));
        return face;
    }

    private static XElement? Feature(XElement place, string shapes, float shift)
    {
        var size = Number(place, "size", 1);
        var position = new Vector2(Number(place, "x", 0) + shift, Number(place, "y", 0));
        return Sketch.Placed(Sketch.Shapes(shapes), position, 0, size, size);
    }

    /// <summary>
    /// Only an absent attribute gives the fallback; text that is no number throws.
    /// Figure.CheckPaintedNumbers tests these names at load, so a new one read here belongs there
    /// too.
    /// </summary>
    private static float Number(XElement element, string name, float fallback) => (float?)element.Attribute(name) ?? fallback;

    /// <param name="inward">1 for the left eye, -1 for the right: the direction of the nose.</param>
    private static string Eye(Eyes look, string line, int inward) => look switch
    {
        Eyes.Happy => Line("M-10 4Q0-13 10 4", line),
        Eyes.Squeezed => Line($"M{-8 * inward}-8L{8 * inward} 0L{-8 * inward} 8", line),
        Eyes.Wide => $"""<ellipse rx="14" ry="16.5" fill="#fff"/>{Pupil(1, 2, 6.5f)}""",
        Eyes.Keen => $"""
            <path d="M{-13 * inward}-10L{13 * inward}-3C{14 * inward} 19 {-17 * inward} 21 {-13 * inward}-10Z" fill="#fff"/>
            {Pupil(3, 3, 8)}{Line($"M{-14 * inward}-11L{13 * inward}-4", Ink)}
            """,
        _ => $"""<ellipse rx="13" ry="15" fill="#fff"/>{Pupil(2.5f, 0.5f, 9.5f)}""",
    };

    private static string Pupil(float x, float y, float radius) =>
        $"""
        <ellipse cx="{x}" cy="{y}" rx="{radius}" ry="{radius * 1.15f}" fill="{Ink}"/>
        <circle cx="{x + radius * 0.3f}" cy="{y - radius * 0.45f}" r="{radius * 0.36f}" fill="#fff"/>
        """;

    private static string Lips(Mouth look) => look switch
    {
        Mouth.Grin => $"""
            <path d="M-15-4Q0-1 15-4C15 20-15 20-15-4Z" fill="{Ink}" stroke="{Ink}" stroke-width="3"/>
            <path d="M-8 10Q0 2 8 10Q0 16-8 10Z" fill="#ff7b8a"/>
            """,
        Mouth.Gasp => $"""<ellipse cy="4" rx="8" ry="10" fill="{Ink}"/><ellipse cy="9" rx="5" ry="3.5" fill="#ff7b8a"/>""",
        Mouth.Grit => $"""<path d="M-15-3Q0 0 15-4C15 15-14 15-15-3Z" fill="#fff" stroke="{Ink}" stroke-width="4"/>""",
        _ => $"""<path d="M-13-1Q0 12 13-1" stroke="{Ink}" stroke-width="5"/>""",
    };

    /// <summary>
    /// With no fill of its own, the path inherits "none" from the group in Sketch.ToSvg and stays a
    /// bare stroke.
    /// </summary>
    private static string Line(string path, string colour) => $"""<path d="{path}" stroke="{colour}" stroke-width="6"/>""";
}
