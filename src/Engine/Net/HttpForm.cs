using System.Net.Http.Headers;

namespace Vinehop.Engine;

/// <summary>The body of a form post: URL-encoded, or multipart once it has a file.</summary>
public sealed class HttpForm
{
    private readonly List<KeyValuePair<string, string>> fields = [];
    private readonly List<(string Name, byte[] Bytes, string FileName, string? MimeType)> files = [];

    public void AddField(string name, string value) => fields.Add(new(name, value));

    public void AddFile(string name, byte[] bytes, string fileName, string? mimeType = null) =>
        files.Add((name, bytes, fileName, mimeType));

    internal HttpContent ToContent()
    {
        if (files.Count == 0) return new FormUrlEncodedContent(fields);

        var content = new MultipartFormDataContent();
        foreach (var (name, bytes, fileName, mimeType) in files)
        {
            var part = new ByteArrayContent(bytes);
            // The backend's types are not all well formed ("text"), but none may break out of its header line.
            part.Headers.TryAddWithoutValidation("Content-Type", mimeType?.ReplaceLineEndings("") ?? "application/octet-stream");
            content.Add(Named(part, name, fileName));
        }

        foreach (var (name, value) in fields) content.Add(Named(new StringContent(value), name, null));
        return content;
    }

    private static HttpContent Named(HttpContent part, string name, string? fileName)
    {
        part.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data")
        {
            Name = Quoted(name),
            FileName = fileName is null ? null : Quoted(fileName),
        };
        return part;
    }

    // Escaped as browsers do it.
    private static string Quoted(string text) => $"\"{text.Replace("\"", "%22").Replace("\r", "%0D").Replace("\n", "%0A")}\"";
}
