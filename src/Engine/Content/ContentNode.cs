using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>A value in a content file that knows where it stands, so that errors can say so.</summary>
public sealed class ContentNode
{
    private readonly JsonElement json;
    private readonly ContentNode? parent;
    private readonly int index;
    private ContentNode[]? children;

    internal ContentNode(JsonElement json, string file) => (this.json, File, Key) = (json, file, "");

    private ContentNode(JsonElement json, ContentNode parent, string key, int index)
        : this(json, parent.File) => (this.parent, Key, this.index) = (parent, key, index);

    public string File { get; }

    /// <summary>Its name in the object that holds it; empty elsewhere.</summary>
    public string Key { get; }

    /// <summary>Its name as a text value in the same place, for keys that are written as values are.</summary>
    internal ContentNode KeyAsValue => new(JsonSerializer.SerializeToElement(Key), parent!, Key, index);

    public bool IsNull => json.ValueKind == JsonValueKind.Null;

    public bool IsText => json.ValueKind == JsonValueKind.String;

    public bool IsNumber => json.ValueKind == JsonValueKind.Number;

    public bool IsBool => json.ValueKind is JsonValueKind.True or JsonValueKind.False;

    public bool IsArray => json.ValueKind == JsonValueKind.Array;

    public bool IsObject => json.ValueKind == JsonValueKind.Object;

    public string Text => IsText ? json.GetString()! : throw Error("expected a text");

    /// <summary>A number too large for a double reads as infinite, which no field can use.</summary>
    public double Number => !IsNumber ? throw Error("expected a number")
        : json.GetDouble() is var number && double.IsFinite(number) ? number
        : throw Error("the number is too large");

    /// <summary>The number as a float, which overflows at about 3.4e38.</summary>
    public float FloatNumber => (float)Number is var number && float.IsFinite(number)
        ? number
        : throw Error("the number does not fit a float");

    public bool Bool => IsBool ? json.GetBoolean() : throw Error("expected true or false");

    public string RawText => json.GetRawText();

    public IReadOnlyList<ContentNode> Items => IsArray
        ? children ??= [.. json.EnumerateArray().Select((item, i) => new ContentNode(item, this, "", i))]
        : throw Error("expected a list");

    public IReadOnlyList<ContentNode> Members => IsObject
        ? children ??= [.. json.EnumerateObject().Select(member => new ContentNode(member.Value, this, member.Name, -1))]
        : throw Error("expected an object");

    private string Place => parent == null ? "$" : index < 0 ? $"{parent.Place}.{Key}" : $"{parent.Place}[{index}]";

    public ContentNode? this[string key] => Members.FirstOrDefault(member => member.Key == key);

    public ContentNode Required(string key) => this[key] ?? throw Error($"\"{key}\" is missing");

    /// <summary>Lets a single value stand for a list of one.</summary>
    public IReadOnlyList<ContentNode> ItemsOrSelf() => IsArray ? Items : [this];

    /// <summary>Fails on a member of any other name.</summary>
    public void Allow(params ReadOnlySpan<string> keys)
    {
        foreach (var member in Members)
        {
            if (!keys.Contains(member.Key)) throw member.Error($"unknown field \"{member.Key}\"");
        }
    }

    public ContentException Error(string problem, Exception? cause = null) => new($"{File}: at {Place}: {problem}", cause);
}
