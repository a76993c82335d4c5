namespace Korvex.Tools.Extensions;

/// <summary>Picks from an empty array give the default value.</summary>
public static class ArrayExtension
{
    public static T? First<T>(this T[] array) => array.FirstOrDefault();

    public static T? Last<T>(this T[] array) => array.LastOrDefault();

    public static T? Random<T>(this T[] array) => array.GetRandomElement();

    public static int IndexOf<T>(this T[] array, T elt) => Array.IndexOf(array, elt);

    public static void Shuffle<T>(this T[] array) => ListExtension.Shuffle(array);

    public static T[] Shuffled<T>(this T[] array) => [.. ListExtension.Shuffled(array)];

    /// <summary>The length and the elements, on one line or one element to a line.</summary>
    public static string Stringified<T>(this T[] array, bool inline = true) =>
        $"[{array.Length}]: " + (inline ? string.Join(", ", array) : $"\n[\n{string.Join(",\n\t", array)}\n]");

    public static void Print<T>(this T[] array, bool inline = true) => PlatformLog.Info(array.Stringified(inline));
}
