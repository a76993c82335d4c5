using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>
/// Stands for a member or element that is not there. Reading it as anything but text, or writing through it,
/// creates it in its parent.
/// </summary>
internal sealed class JSONMissing(JSONNode? parent, string key) : JSONNode
{
    /// <summary>The answer of a node that cannot have children.</summary>
    public static readonly JSONMissing Detached = new(null, "");

    [AllowNull]
    public override JSONNode this[int aIndex]
    {
        get => new JSONMissing(this, "");
        set => Add(value);
    }

    [AllowNull]
    public override JSONNode this[string aKey]
    {
        get => new JSONMissing(this, aKey);
        set => AsObject[aKey] = value;
    }

    public override double AsDouble => Create(new JSONNumber(0)).AsDouble;

    public override bool AsBool => Create(new JSONBool(false)).AsBool;

    public override JSONArray AsArray => Create(new JSONArray());

    public override JSONObject AsObject => Create(new JSONObject());

    public override void Add(string? aKey, JSONNode? aItem)
    {
        if (string.IsNullOrEmpty(aKey)) AsArray.Add(aItem);
        else AsObject.Add(aKey, aItem);
    }

    public override void WriteTo(Utf8JsonWriter writer) => writer.WriteNullValue();

    private T Create<T>(T node) where T : JSONNode
    {
        // The placeholder may have been kept while its key was filled; what is there by now is not overwritten.
        if (parent is JSONObject owner && owner.Has(key)) return owner[key] as T ?? node;

        parent?.Add(key, node);
        return node;
    }
}
