using Korvex.Tools.Extensions;

namespace Vinehop.Foundation;

// Picks from an empty list or array give the default value.
public static partial class Extensions
{
    public static T? First<T>(IReadOnlyList<T> list) => list is [var first, ..] ? first : default;

    public static T? Last<T>(IReadOnlyList<T> list) => list is [.., var last] ? last : default;

    public static T? Random<T>(IReadOnlyList<T> list) => list.GetRandomElement();

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(IList<T> list) => ListExtension.Shuffle(list);

    public static List<T> Shuffled<T>(IReadOnlyList<T> list) => list.Shuffled();

    public static T[] Shuffled<T>(T[] array) => array.Shuffled();

    /// <summary>Writes the elements as one warning line.</summary>
    public static void Print<T>(IReadOnlyList<T> list) => PlatformLog.Warning(list.ToArray().Stringified());

    /// <summary>Writes the entries as one warning line.</summary>
    public static void Print<TKey, TValue>(IReadOnlyDictionary<TKey, TValue> dictionary) =>
        PlatformLog.Warning(string.Concat(dictionary.Select(entry => $"{entry.Key}: {entry.Value}, ")));
}
