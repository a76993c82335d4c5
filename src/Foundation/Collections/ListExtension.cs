/*
 * Picks elements by random, clamped, wrapped or back-and-forth position, and shuffles, copies or
 * prints lists. Shuffled runs Shuffle on a copy, so only Shuffle changes its input. The random
 * methods use the caller's generator if given, otherwise one from Chance.
 */
namespace Korvex.Tools.Extensions;

/// <summary>The element picks need a list that is not empty.</summary>
public static class ListExtension
{
    public static T RandomElement<T>(this IReadOnlyList<T> list, Random? random = null) =>
        list[(random ?? Chance.NewRandom()).Next(0, list.Count)];

    public static T ClampElement<T>(this IReadOnlyList<T> list, int index) => list[Math.Max(0, Math.Min(index, list.Count - 1))];

    /// <summary>
    /// The index must not be negative, since % keeps its sign; 7 in a list of 5 gives position 2.
    /// </summary>
    public static T LoopElement<T>(this IReadOnlyList<T> list, int index) => list[index % list.Count];

    /// <summary>Walks the list forwards and backwards in turn, taking each end twice.</summary>
    public static T PingPongElement<T>(this IReadOnlyList<T> list, int index)
    {
        var (round, position) = Math.DivRem(index, list.Count);
        // Odd rounds count from the end: with three elements, indices 0 to 5 give positions 0, 1,
        // 2, 2, 1, 0.
        return list[round % 2 == 0 ? position : list.Count - 1 - position];
    }

    public static bool IsInRange<T>(this IReadOnlyList<T> list, int index) => index >= 0 && index < list.Count;

    /// <summary>The count, then one element to a line.</summary>
    public static string GetString<T>(this IReadOnlyList<T> list) =>
        $"[{list.Count}]:\n{string.Join(",\n", list.Select(element => $"\t{element}"))}";

    public static void Print<T>(this IReadOnlyList<T> list) => PlatformLog.Info(list.GetString());

    /// <summary>Shuffles in place.</summary>
    public static void Shuffle<T>(this IList<T> list, Random? random = null)
    {
        random ??= Chance.NewRandom();
        for (int count = list.Count; count > 1; count--)
        {
            // The draw includes the last open position, so an element may stay put; each pass then
            // fixes that position.
            int drawn = random.Next(count);
            (list[drawn], list[count - 1]) = (list[count - 1], list[drawn]);
        }
    }

    public static List<T> Shuffled<T>(this IReadOnlyList<T> list, Random? random = null)
    {
        List<T> copy = [.. list];
        copy.Shuffle(random);
        return copy;
    }

    /// <summary>
    /// A shorter list is returned whole, and a count of 0 or less gives an empty list.
    /// </summary>
    public static List<T> GetFirstXItem<T>(this IReadOnlyList<T> list, int count) => [.. list.Take(count)];
}
