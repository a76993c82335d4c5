namespace Vinehop.Sdk;

/// <summary>A count kept across runs: from 0 up to the largest 32-bit number, where it stays.</summary>
internal static class SavedCount
{
    /// <summary>The count that a stored number gives, or none for one that no counting reaches, which is damage.</summary>
    public static int? Of(double value) => double.IsInteger(value) && value is >= 0 and <= int.MaxValue ? (int)value : null;

    /// <summary>A stored number that is no whole count is damage, and starts again from 0.</summary>
    public static int Read(JSONNode? node) => node is JSONNumber ? Of(node.AsDouble) ?? 0 : 0;

    /// <summary>The count after one more: the largest stays, rather than turning negative.</summary>
    public static int Next(int count) => count < 0 ? 1 : int.CreateSaturating((long)count + 1);
}
