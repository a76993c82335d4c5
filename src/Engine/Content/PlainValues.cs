/*
 * Reads values that need neither a scope nor reflection over members. ContentReader tries TryRead
 * before its other forms and takes null to mean that the type is not handled here, while a value
 * that does not fit a handled type throws. ReadKey does the same work for dictionary keys.
 */
namespace Vinehop.Engine;

/// <summary>The written forms of texts, numbers, enumerations, vectors and colours.</summary>
internal static class PlainValues
{
    /// <summary>Null when the type is none of these.</summary>
    public static object? TryRead(ContentNode node, Type type)
    {
        if (type == typeof(string)) return node.Text;
        if (type == typeof(bool)) return node.Bool;
        // A number gives the underlying value and needs no matching name.
        if (type.IsEnum) return node.IsNumber ? Enum.ToObject(type, (long)node.Number) : ReadName(node.Text, type, node);
        // Bool is primitive too, so it has to be handled before this.
        if (type.IsPrimitive) return ReadNumber(node, type);
        if (type == typeof(Vector2)) return ReadVector(node, 2, 0).AsVector2();
        if (type == typeof(Vector3)) return ReadVector(node, 3, 0).AsVector3();
        if (type == typeof(Vector4)) return ReadVector(node, 4, 0);
        if (type == typeof(Quaternion)) return ReadRotation(node);
        if (type == typeof(Color)) return ReadColor(node);
        if (type == typeof(Rect) && ReadVector(node, 4, 0) is var v) return new Rect(v.X, v.Y, v.Z, v.W);
        return null;
    }

    public static object ReadKey(ContentNode member, Type type)
    {
        if (type.IsEnum) return ReadName(member.Key, type, member);
        if (type == typeof(string)) return member.Key;
        if (type == typeof(int) && int.TryParse(member.Key, out int key)) return key;

        throw member.Error($"the key is no {type.Name}");
    }

    /// <summary>One number stands for all axes; axes left out after the second take <paramref name="rest"/>.</summary>
    public static Vector4 ReadVector(ContentNode node, int axes, float rest)
    {
        // Fills all four components, so callers can cut the result to two or three: 5 gives (5, 5)
        // or (5, 5, 5).
        if (node.IsNumber) return new Vector4(node.FloatNumber);
        if (node.Items.Count < 2 || node.Items.Count > axes) throw node.Error($"expected a vector of {axes} numbers");

        var vector = new Vector4(rest);
        for (int i = 0; i < node.Items.Count; i++) vector[i] = node.Items[i].FloatNumber;
        return vector;
    }

    /// <summary>
    /// A lone number is an angle here, not a value for all three axes.
    /// </summary>
    public static Quaternion ReadRotation(ContentNode node) =>
        node.IsNumber ? Rotations.FromAngle(node.FloatNumber) : Rotations.FromEuler(ReadVector(node, 3, 0).AsVector3());

    private static Color ReadColor(ContentNode node) =>
        Color.TryParse(node.Text, out var color) ? color : throw node.Error("expected a colour, \"#rrggbb\" or \"#rrggbbaa\"");

    /// <summary>
    /// Case is ignored, and Enum.TryParse also takes several names parted by commas.
    /// </summary>
    private static object ReadName(string name, Type type, ContentNode place) =>
        Enum.TryParse(type, name, ignoreCase: true, out object? value)
            ? value
            : throw place.Error($"expected one of {string.Join(", ", Enum.GetNames(type))}");

    private static object ReadNumber(ContentNode node, Type type)
    {
        // Judged by value, not spelling: 2.0 passes for an int, 2.5 does not.
        if (type != typeof(float) && type != typeof(double) && !double.IsInteger(node.Number))
            throw node.Error("expected a whole number");

        // Narrowing a double to float overflows to infinity without an exception, so FloatNumber
        // makes its own range check.
        if (type == typeof(float)) return node.FloatNumber;

        try
        {
            return Convert.ChangeType(node.Number, type);
        }
        catch (OverflowException)
        {
            // For example, 300 for a byte ends here.
            throw node.Error($"the number does not fit a {type.Name}");
        }
    }
}
