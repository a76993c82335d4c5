using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>A node of a mutable JSON document. Reading never fails: a node of the wrong kind reads as a default.</summary>
/// <remarks>
/// <c>node == null</c> is the null-like test: it holds for no node, a JSON null and a missing member.
/// <c>node is null</c> sees the first of the three only.
/// </remarks>
public abstract partial class JSONNode
{
    [AllowNull]
    public virtual JSONNode this[int aIndex]
    {
        get => JSONMissing.Detached;
        set { }
    }

    [AllowNull]
    public virtual JSONNode this[string aKey]
    {
        get => JSONMissing.Detached;
        set { }
    }

    /// <summary>The text of a scalar, without quotes; the compact JSON of an object or array.</summary>
    public virtual string Value => "";

    public virtual int Count => 0;

    /// <summary>The form in which the node travels in a form field.</summary>
    public virtual string Stringified => Value;

    /// <summary>False for every kind of node; compare with <c>null</c> instead.</summary>
    public virtual bool IsNull => false;

    public virtual bool IsArray => false;

    public virtual bool IsObject => false;

    public virtual IEnumerable<JSONNode> Children => [];

    public virtual double AsDouble => double.TryParse(Value, CultureInfo.InvariantCulture, out var number) ? number : 0;

    public virtual int AsInt => (int)AsDouble;

    public virtual long AsLong => (long)AsDouble;

    public virtual float AsFloat => (float)AsDouble;

    public virtual string AsString => Value;

    /// <summary>"true" and "false" in any letter case; any other value that is not empty is true, even 0.</summary>
    public virtual bool AsBool => bool.TryParse(Value, out var flag) ? flag : Value.Length > 0;

    public virtual JSONArray? AsArray => this as JSONArray;

    public virtual JSONObject? AsObject => this as JSONObject;

    public virtual void Add(string? aKey, JSONNode? aItem) { }

    public virtual void Add(JSONNode? aItem) => Add("", aItem);

    /// <summary>Adds the item and returns this node, for chaining.</summary>
    public virtual JSONNode Accumulate(string? aKey, JSONNode? aItem)
    {
        Add(aKey, aItem);
        return this;
    }

    /// <summary>As <see cref="Accumulate"/>, for an item that may be absent.</summary>
    public virtual JSONNode SafeAccumulate(string? aKey, JSONNode? aItem)
    {
        if (aItem != null) Accumulate(aKey, aItem);
        return this;
    }

    /// <returns>The removed member, if there was one.</returns>
    public virtual JSONNode? Remove(string aKey) => null;

    /// <returns>The removed child, if there was one.</returns>
    public virtual JSONNode? Remove(int aIndex) => null;

    public abstract void WriteTo(Utf8JsonWriter writer);

    /// <summary>The node as compact JSON text.</summary>
    public override string ToString() => JSON.Write(this, indent: 0);

    /// <summary>The node as JSON text, indented by this many spaces a level.</summary>
    public string ToString(int indent) => JSON.Write(this, indent);

    /// <summary>Nodes are equal by identity; texts and numbers compare by value.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    public static bool operator ==(JSONNode? left, JSONNode? right) =>
        IsNullLike(left) ? IsNullLike(right) : left.Equals(right);

    public static bool operator !=(JSONNode? left, JSONNode? right) => !(left == right);

    private static bool IsNullLike([NotNullWhen(false)] JSONNode? node) => node is null or JSONNull or JSONMissing;
}
