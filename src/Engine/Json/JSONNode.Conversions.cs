using System.Diagnostics.CodeAnalysis;

namespace Vinehop.Engine;

// Unlike the As... properties, the implicit readings never store a default under a missing key.
public abstract partial class JSONNode
{
    /// <summary>The node for a value; null for a type that has no JSON form here (enumerations, lists, ...).</summary>
    public static JSONNode? FromObject(object? o) => o switch
    {
        // A record is an object too, and answers with its written form.
        JSONNode { IsObject: true } node => node.AsObject,
        JSONNode node => node,
        int number => new JSONNumber(number),
        float number => new JSONNumber(number),
        double number => new JSONNumber(number),
        long number => new JSONNumber(number),
        string text => new JSONString(text),
        bool flag => new JSONBool(flag),
        _ => default(JSONNode),
    };

    [return: NotNullIfNotNull(nameof(text))]
    public static implicit operator JSONNode?(string? text) => text is null ? null : new JSONString(text);

    public static implicit operator JSONNode(double number) => new JSONNumber(number);

    public static implicit operator JSONNode(float number) => new JSONNumber(number);

    public static implicit operator JSONNode(int number) => new JSONNumber(number);

    public static implicit operator JSONNode(long number) => new JSONNumber(number);

    public static implicit operator JSONNode(bool flag) => new JSONBool(flag);

    public static implicit operator string?(JSONNode? node) => IsNullLike(node) ? null : node.Value;

    public static implicit operator double(JSONNode? node) => IsNullLike(node) ? 0 : node.AsDouble;

    public static implicit operator float(JSONNode? node) => IsNullLike(node) ? 0 : node.AsFloat;

    public static implicit operator int(JSONNode? node) => IsNullLike(node) ? 0 : node.AsInt;

    public static implicit operator long(JSONNode? node) => IsNullLike(node) ? 0 : node.AsLong;

    public static implicit operator bool(JSONNode? node) => !IsNullLike(node) && node.AsBool;
}
