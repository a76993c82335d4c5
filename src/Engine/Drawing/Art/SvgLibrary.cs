using System.Collections.Concurrent;
using System.Xml;
using SkiaSharp;
using Svg.Skia;

namespace Vinehop.Engine;

/// <summary>Turns SVG text into pictures. A picture never changes, so all apps of the process share it.</summary>
public static class SvgLibrary
{
    private const string Sample = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 8 8">
          <linearGradient id="a"><stop offset="0" stop-color="#fff"/><stop offset="1" stop-opacity="0"/></linearGradient>
          <clipPath id="b"><circle r="4"/></clipPath>
          <g transform="rotate(5)" clip-path="url(#b)" opacity=".5"><rect width="4" height="4" rx="1" fill="url(#a)"/></g>
          <path d="M0 0L1 1Q2 2 3 1C4 4 5 5 6 1A1 1 0 0 1 7 2z" stroke="#000" stroke-linecap="round"/><ellipse rx="2" ry="1"/>
        </svg>
        """;

    private static readonly ConcurrentDictionary<string, SKPicture> Pictures = new();

    // The parser fills shared tables on first use, which is not safe from several threads.
    private static readonly Lock Parser = new();

    /// <summary>
    /// Pays for the parser's slow first use, then parses the art that will be wanted first, which may still be being read
    /// meanwhile; a host calls it on a spare thread while it opens its window. Faults are left for the art's own reading to
    /// report.
    /// </summary>
    public static void WarmUp(Task<List<string>> texts)
    {
        TryParse(Sample);
        foreach (string text in texts.Result) TryParse(text);

        static void TryParse(string text)
        {
            try
            {
                Parse(text);
            }
            catch (InvalidDataException)
            {
            }
        }
    }

    /// <exception cref="InvalidDataException">The text is not SVG.</exception>
    internal static SKPicture Parse(string text)
    {
        if (Pictures.TryGetValue(text, out var known)) return known;

        lock (Parser) return Pictures.GetOrAdd(text, Record);
    }

    private static SKPicture Record(string text)
    {
        try
        {
            using var svg = new SKSvg();
            if (svg.FromSvg(text) is not { CullRect.IsEmpty: false } parsed) throw new InvalidDataException("It has no size.");

            // The parser's own picture goes with it, and keeping the parser would keep the whole document.
            using var recorder = new SKPictureRecorder();
            parsed.Playback(recorder.BeginRecording(parsed.CullRect));
            return recorder.EndRecording();
        }
        catch (Exception error) when (error is XmlException or FormatException or ArgumentException or InvalidCastException)
        {
            throw new InvalidDataException(error.Message, error);
        }
    }
}
