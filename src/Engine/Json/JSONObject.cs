using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>Members by key, in the order they were added. It never holds a null-like member.</summary>
public sealed class JSONObject : JSONNode, IEnumerable<KeyValuePair<string, JSONNode>>
{
    private readonly OrderedDictionary<string, JSONNode> members = [];

    /// <summary>Assigning a null-like value changes nothing; an empty text is stored.</summary>
    [AllowNull]
    public override JSONNode this[string aKey]
    {
        get => members.TryGetValue(aKey, out var member) ? member : new JSONMissing(this, aKey);
        set
        {
            if (value != null) members[aKey] = value;
        }
    }

    public override string Value => Stringified;

    public override string Stringified => ToString();

    public override int Count => members.Count;

    public override bool IsObject => true;

    public override JSONObject AsObject => this;

    public override IEnumerable<JSONNode> Children => members.Values;

    public IEnumerable<string> Keys => members.Keys;

    public bool Has(string aKey) => members.ContainsKey(aKey);

    /// <summary>Adds or replaces a member, unless the key is empty or the item is null-like or an empty text.</summary>
    public override void Add(string? aKey, JSONNode? aItem)
    {
        if (!string.IsNullOrEmpty(aKey) && aItem is not JSONString { Value: "" }) this[aKey] = aItem;
    }

    public override JSONObject Accumulate(string? aKey, JSONNode? aItem)
    {
        Add(aKey, aItem);
        return this;
    }

    public override JSONObject SafeAccumulate(string? aKey, JSONNode? aItem) => Accumulate(aKey, aItem);

    public override JSONNode? Remove(string aKey) => members.Remove(aKey, out var member) ? member : null;

    public override JSONNode? Remove(int aIndex) => aIndex >= 0 && aIndex < Count ? Remove(members.GetAt(aIndex).Key) : null;

    public override void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        foreach (var (key, member) in members)
        {
            writer.WritePropertyName(key);
            member.WriteTo(writer);
        }

        writer.WriteEndObject();
    }

    public IEnumerator<KeyValuePair<string, JSONNode>> GetEnumerator() => members.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
