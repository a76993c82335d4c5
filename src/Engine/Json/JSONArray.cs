/*
 * Holds a list of nodes and keeps null-like values out of it. The indexer's setter is the one
 * place that stores elements: Add goes through it with the index Count, which lies outside the
 * list and so appends. Reading outside the list yields a JSONMissing tied to this array, and
 * converting that to a number, flag, array or object appends the default here.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;

namespace Vinehop.Engine;

/// <summary>Nodes in order. It never holds a null-like element.</summary>
public sealed class JSONArray : JSONNode, IEnumerable<JSONNode>
{
    private readonly List<JSONNode> elements = [];

    /// <summary>Assigning outside the array appends; assigning a null-like value changes nothing.</summary>
    [AllowNull]
    public override JSONNode this[int aIndex]
    {
        get => Holds(aIndex) ? elements[aIndex] : new JSONMissing(this, "");
        set
        {
            // The overloaded operator also catches JSONNull and JSONMissing, which "is null" would
            // let through.
            if (value == null) return;

            if (Holds(aIndex)) elements[aIndex] = value;
            else elements.Add(value);
        }
    }

    public override string Value => Stringified;

    public override string Stringified => ToString();

    public override int Count => elements.Count;

    public override bool IsArray => true;

    public override JSONArray AsArray => this;

    public override IEnumerable<JSONNode> Children => this;

    /// <summary>
    /// Texts and numbers match by value, other nodes by identity only, so a newly made JSONBool is
    /// never found.
    /// </summary>
    public bool Contains(JSONNode? node) => elements.Exists(element => element.Equals(node));

    /// <summary>Appends the item; the key is ignored.</summary>
    public override void Add(string? aKey, JSONNode? aItem) => this[Count] = aItem;

    public override JSONNode? Remove(int aIndex)
    {
        if (!Holds(aIndex)) return null;

        var element = elements[aIndex];
        // Later elements move down by one, so a loop that removes by index should run backwards.
        elements.RemoveAt(aIndex);
        return element;
    }

    public override void WriteTo(Utf8JsonWriter writer)
    {
        writer.WriteStartArray();
        foreach (var element in elements) element.WriteTo(writer);
        writer.WriteEndArray();
    }

    public IEnumerator<JSONNode> GetEnumerator() => elements.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private bool Holds(int index) => index >= 0 && index < elements.Count;
}
