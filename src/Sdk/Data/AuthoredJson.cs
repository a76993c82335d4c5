using System.Text;
using System.Text.Json;

namespace Vinehop.Sdk;

/// <summary>Reads JSON as content is authored, with comments and trailing commas, which the services' own parser refuses.</summary>
public static class AuthoredJson
{
    private static readonly JsonDocumentOptions authored =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    // As the content loader reads its files: of a member given twice, one would be dropped unseen.
    private static readonly JsonDocumentOptions content = authored with { AllowDuplicateProperties = false };

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JSONNode Parse(string text) => Parse(text, authored);

    /// <summary>Reads a file of the content, which must be JSON that gives each member once.</summary>
    /// <exception cref="ContentException">It is not, named by <paramref name="file"/> and the line.</exception>
    public static JSONNode ParseContent(string text, string file)
    {
        try
        {
            return Parse(text, content);
        }
        catch (JsonException error)
        {
            throw JsonFault.In(file, Encoding.UTF8.GetBytes(text), error);
        }
    }

    private static JSONNode Parse(string text, JsonDocumentOptions options)
    {
        try
        {
            using var document = JsonDocument.Parse(text.TrimStart('\uFEFF'), options);
            return JSON.FromElement(document.RootElement);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            // Half a surrogate pair is reported in these forms.
            throw new JsonException(error.Message, error);
        }
    }
}
