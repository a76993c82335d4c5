using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>Turns JSON text into nodes. Null members and elements, and members holding an empty text, are dropped.</summary>
public static class JSON
{
    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static JSONNode Parse(string text)
    {
        try
        {
            using var document = JsonDocument.Parse(text);
            return FromElement(document.RootElement);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            // Half a surrogate pair is reported in these forms.
            throw new JsonException(error.Message, error);
        }
    }

    public static bool TryParse(string? text, [NotNullWhen(true)] out JSONNode? node)
    {
        try
        {
            node = string.IsNullOrEmpty(text) ? null : Parse(text);
        }
        catch (JsonException)
        {
            node = null;
        }

        return node is not null;
    }

    public static JSONNode FromElement(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ReadObject(element),
        JsonValueKind.Array => ReadArray(element),
        JsonValueKind.String => new JSONString(element.GetString() ?? ""),
        JsonValueKind.Number => new JSONNumber(element.GetDouble()),
        JsonValueKind.True or JsonValueKind.False => new JSONBool(element.GetBoolean()),
        _ => new JSONNull(),
    };

    internal static string Write(JSONNode node, int indent)
    {
        var options = new JsonWriterOptions
        {
            // The text goes to stores and form fields, never into HTML, so only what JSON itself demands is escaped.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Indented = indent > 0,
            IndentSize = indent,
            NewLine = "\n",
        };
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, options)) node.WriteTo(writer);
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static JSONObject ReadObject(JsonElement element)
    {
        var result = new JSONObject();
        foreach (var member in element.EnumerateObject()) result.Add(member.Name, FromElement(member.Value));
        return result;
    }

    private static JSONArray ReadArray(JsonElement element) => [.. element.EnumerateArray().Select(FromElement)];
}
