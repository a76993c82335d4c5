using System.Text.Json;

namespace Vinehop.Sdk;

/// <summary>Reads JSON as content is authored, with comments and trailing commas, which the services' own parser refuses.</summary>
public static class AuthoredJson
{
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JSONNode Parse(string text)
    {
        var authored = new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };
        try
        {
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), authored);
            return JSON.FromElement(document.RootElement);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            // Half a surrogate pair is reported in these forms.
            throw new JsonException(error.Message, error);
        }
    }

    /// <summary>Reads a file of the content, which must be JSON.</summary>
    /// <exception cref="ContentException">It is not, named by <paramref name="file"/> and the line.</exception>
    public static JSONNode ParseContent(string text, string file)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException error)
        {
            throw new ContentException($"{file}: line {error.LineNumber + 1}: {error.Message}", error);
        }
    }
}
