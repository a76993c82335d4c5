/*
 * Reads one HTTP request off a connection and interprets its body on demand. LoopbackServer calls
 * Read once per connection; the form, its parts and its file are then worked out from the stored
 * bytes on each access. The boundary in the content type decides whether the body is cut into
 * multipart sections or split as URL-encoded pairs.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text;

namespace Vinehop.Harness;

/// <summary>A request as the <see cref="LoopbackServer"/> received it.</summary>
/// <param name="Path">The path with its query, as sent.</param>
public sealed record LoopbackRequest(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
{
    public string Text => Encoding.UTF8.GetString(Body);

    /// <summary>The fields of a URL-encoded or multipart form, in order.</summary>
    public Dictionary<string, string> Form => Boundary is null
        ? Text.Split('&', StringSplitOptions.RemoveEmptyEntries)
            .Select(entry => entry.Split('='))
            .ToDictionary(pair => WebUtility.UrlDecode(pair[0]), pair => WebUtility.UrlDecode(pair[1]))
        : Parts.Where(part => part.FileName is null).ToDictionary(part => part.Name, part => Encoding.UTF8.GetString(part.Bytes));

    /// <summary>The one file of a multipart form.</summary>
    public FormPart File => Parts.Single(part => part.FileName is not null);

    /// <summary>
    /// Null when the content type is absent, unreadable or has no boundary, and Form then takes the
    /// body as URL-encoded. The value may arrive in quotes, which are not part of the delimiter.
    /// </summary>
    private string? Boundary => MediaTypeHeaderValue.TryParse(Headers.GetValueOrDefault("Content-Type"), out var type)
        ? type.Parameters.FirstOrDefault(parameter => parameter.Name == "boundary")?.Value?.Trim('"')
        : null;

    // Latin-1 maps bytes to characters one to one, so binary parts survive being cut as text.
    private IEnumerable<FormPart> Parts =>
        $"\r\n{Encoding.Latin1.GetString(Body)}".Split($"\r\n--{Boundary}")[1..^1].Select(ReadPart);

    internal static async Task<LoopbackRequest> Read(Stream stream, CancellationToken stop)
    {
        var head = "";
        var next = new byte[1];
        // Goes byte by byte so that it stops right behind the blank line; a larger read could
        // swallow the start of the body.
        while (!head.EndsWith("\r\n\r\n", StringComparison.Ordinal))
        {
            await stream.ReadExactlyAsync(next, stop);
            head += (char)next[0];
        }

        var lines = head.Split("\r\n", 2);
        var requestLine = lines[0].Split(' ');
        var headers = ReadHeaders(lines[1]);
        // Without a Content-Length header the body is empty, and nothing more is read from the
        // stream.
        var body = new byte[int.Parse(headers.GetValueOrDefault("Content-Length", "0"))];
        if (body.Length > 0) await stream.ReadExactlyAsync(body, stop);
        return new LoopbackRequest(requestLine[0], requestLine[1], headers, body);
    }

    /// <summary>
    /// Cuts at the first ": " only, so a value may contain another. Names are looked up regardless
    /// of case, and a name that occurs twice throws.
    /// </summary>
    private static Dictionary<string, string> ReadHeaders(string text) => text
        .Split("\r\n", StringSplitOptions.RemoveEmptyEntries)
        .Select(line => line.Split(": ", 2))
        .ToDictionary(pair => pair[0], pair => pair[1], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// The text starts with the line break that followed the boundary, which ReadHeaders drops as
    /// an empty entry. Only the first blank line separates headers from content, so blank lines
    /// within a file survive.
    /// </summary>
    private static FormPart ReadPart(string text)
    {
        var halves = text.Split("\r\n\r\n", 2);
        var headers = ReadHeaders(halves[0]);
        var disposition = ContentDispositionHeaderValue.Parse(headers["Content-Disposition"]);
        return new FormPart(
            disposition.Name?.Trim('"') ?? "",
            disposition.FileName?.Trim('"'),
            headers.GetValueOrDefault("Content-Type"),
            Encoding.Latin1.GetBytes(halves[1]));
    }
}

/// <summary>
/// A null FileName marks a plain field: Form collects those, and File expects exactly one part that
/// has a name.
/// </summary>
public sealed record FormPart(string Name, string? FileName, string? MimeType, byte[] Bytes);
