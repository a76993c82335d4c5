using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Korvex.Libs.JSON;

/// <summary>A record that reads itself from a JSON object and writes itself into a new one.</summary>
/// <remarks>
/// A record can stand in a document like any node, and is written with the values it has when the document is.
/// It is opaque as a node: it has no children, and the operations that would reach them answer null.
/// </remarks>
public abstract class JSONBasedClass : JSONNode
{
    public abstract void Init(JSONObject json);

    /// <param name="id">The key under which a dictionary held the object.</param>
    public virtual void Init(JSONObject json, string? id) => Init(json);

    public abstract JSONObject ToJSON();

    /// <summary>The key that identifies the record in a keyed collection.</summary>
    public virtual string? GetPageIndex(string pageIndexKey = "") =>
        throw new NotImplementedException($"{GetType().Name} has no page index.");

    /// <summary>Whether the other record describes the same entity.</summary>
    public virtual bool IsSame(JSONBasedClass? other) => false;

    /// <summary>Takes the values of a fresher record of the same entity.</summary>
    /// <returns>Whether anything was taken.</returns>
    public virtual bool Update(JSONBasedClass other) => true;

    [AllowNull]
    public override JSONNode this[int aIndex] => null!;

    [AllowNull]
    public override JSONNode this[string aKey] => null!;

    public override string Value => ToJSON()?.Value!;

    public override bool IsObject => true;

    public override IEnumerable<JSONNode> Children => null!;

    public override double AsDouble => 0;

    public override string AsString => null!;

    public override bool AsBool => false;

    public override JSONObject AsObject => ToJSON();

    public override JSONNode Accumulate(string? aKey, JSONNode? aItem) => null!;

    public override JSONNode SafeAccumulate(string? aKey, JSONNode? aItem) => null!;

    public override void WriteTo(Utf8JsonWriter writer) => ToJSON().WriteTo(writer);
}
