namespace Vinehop.Sdk;

/// <summary>A count that analytics keeps across runs: from 0 up to the largest 32-bit number, where it stays.</summary>
internal static class SavedCount
{
    /// <summary>A stored number that is no whole count is damage, and starts again from 0.</summary>
    public static int Read(JSONNode? node) =>
        node is JSONNumber && node.AsDouble is var value && double.IsInteger(value) && value is >= 0 and <= int.MaxValue
            ? (int)value
            : 0;

    /// <summary>The count after one more: the largest stays, rather than turning negative.</summary>
    public static int Next(int count) => count < 0 ? 1 : int.CreateSaturating((long)count + 1);
}
