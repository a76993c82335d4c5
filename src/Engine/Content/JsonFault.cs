using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>Names the line at which a JSON text of the content cannot be read.</summary>
public static class JsonFault
{
    private static readonly JsonReaderOptions authored =
        new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The error for a file that is no JSON: "FILE: line N: why", or without the line if none can be found.</summary>
    public static ContentException In(string file, ReadOnlySpan<byte> utf8, JsonException error)
    {
        // Repeated members are found once the whole text has been read, and the parser then names no line.
        long? line = error.LineNumber ?? LineOfRepeatedMember(utf8);
        string place = line is { } found ? $"line {found + 1}: " : "";
        return new ContentException($"{file}: {place}{error.Message}", error);
    }

    /// <summary>The line, counted from 0, of the first member whose name its object has already given.</summary>
    private static long? LineOfRepeatedMember(ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith("\uFEFF"u8)) utf8 = utf8[3..];

        var reader = new Utf8JsonReader(utf8, authored);
        var open = new Stack<HashSet<string>?>();
        try
        {
            while (reader.Read())
            {
                switch (reader.TokenType)
                {
                    case JsonTokenType.StartObject:
                        open.Push([]);
                        break;
                    case JsonTokenType.StartArray:
                        open.Push(null);
                        break;
                    case JsonTokenType.EndObject or JsonTokenType.EndArray:
                        open.Pop();
                        break;
                    case JsonTokenType.PropertyName when !open.Peek()!.Add(reader.GetString()!):
                        return utf8[..(int)reader.TokenStartIndex].Count((byte)'\n');
                }
            }
        }
        catch (JsonException)
        {
            // A text that breaks off has its own line, which the parser names.
        }

        return null;
    }
}
