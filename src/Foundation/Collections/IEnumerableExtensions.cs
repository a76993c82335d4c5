namespace Korvex.Tools.Extensions;

public static class IEnumerableExtensions
{
    /// <summary>A new, longer sequence; the input is unchanged.</summary>
    public static IEnumerable<T> Add<T>(this IEnumerable<T> bas, T newElem) => [.. bas, newElem];

    public static int GetRandomIndex<T>(this IReadOnlyList<T>? list) => list is null or [] ? 0 : Chance.Range(0, list.Count);

    public static T? GetRandomElement<T>(this IReadOnlyList<T>? list) =>
        list is null or [] ? default : list[list.GetRandomIndex()];

    /// <summary>Removes the matching elements and returns the same list.</summary>
    public static List<T> RemoveFilter<T>(this List<T> list, Func<T, bool> filter)
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (filter(list[i])) list.Remove(list[i]);
        }

        return list;
    }

    /// <summary>Removes the matching elements, appends the new one for each and returns the same list.</summary>
    public static List<T> ReplaceFilter<T>(this List<T> list, T newElement, Func<T, bool> filter)
    {
        int countBefore = list.Count;
        list.RemoveFilter(filter);
        list.AddRange(Enumerable.Repeat(newElement, countBefore - list.Count));
        return list;
    }
}
