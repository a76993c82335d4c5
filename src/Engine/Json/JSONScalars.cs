/*
 * Defines the leaf nodes of a JSON document, each fixed at construction. They supply Value and
 * WriteTo, and the conversions they leave alone come from JSONNode, which parses Value. So a
 * JSONNumber of 0 reads as true through AsBool, because its text "0" is neither a flag nor empty.
 */
using System.Globalization;
using System.Text.Json;

namespace Vinehop.Engine;

public sealed class JSONString(string text) : JSONNode
{
    public override string Value => text;

    public override void WriteTo(Utf8JsonWriter writer) => writer.WriteStringValue(text);

    public override bool Equals(object? obj) => obj is JSONString other && other.Value == text;

    public override int GetHashCode() => text.GetHashCode();
}

public sealed class JSONNumber(double number) : JSONNode
{
    public override string Value => number.ToString(CultureInfo.InvariantCulture);

    public override double AsDouble => number;

    public override void WriteTo(Utf8JsonWriter writer)
    {
        // JSON has no NaN or infinity. As texts they still read back as the same numbers.
        if (double.IsFinite(number)) writer.WriteNumberValue(number);
        else writer.WriteStringValue(Value);
    }

    /// <summary>
    /// Equals, unlike the == of doubles, makes NaN equal to itself, which keeps equality in step
    /// with the hash code.
    /// </summary>
    public override bool Equals(object? obj) => obj is JSONNumber other && other.AsDouble.Equals(number);

    public override int GetHashCode() => number.GetHashCode();
}

public sealed class JSONBool(bool flag) : JSONNode
{
    public override string Value => flag ? "true" : "false";

    public override bool AsBool => flag;

    public override void WriteTo(Utf8JsonWriter writer) => writer.WriteBooleanValue(flag);
}

/// <summary>
/// Value stays empty, so it reads as 0 and false. Arrays and objects refuse to store it.
/// </summary>
public sealed class JSONNull : JSONNode
{
    public override void WriteTo(Utf8JsonWriter writer) => writer.WriteNullValue();
}
