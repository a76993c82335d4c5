using System.Collections;

namespace Korvex.Tools.Extensions;

/// <summary>Deals values in random cycles, never the same one twice in a row. Enumerating deals out one cycle.</summary>
public sealed class Shuffler<T>(IEnumerable<T> allItems, Random? random = null) : IEnumerable<T>
{
    private readonly List<T> allItems = [.. allItems];
    private readonly List<T> pool = [];
    private readonly Random random = random ?? Chance.NewRandom();
    private T? last;

    // For numbers the default is a value like any other, so it cannot stand for "nothing dealt yet".
    private bool hasLast;

    public Shuffler(Random? random = null) : this([], random) { }

    /// <param name="rng">Replaces the shuffler's own generator for this pick.</param>
    public T GetNext(Random? rng = null)
    {
        RefillIfEmpty();
        if (pool.Count == 0) throw new InvalidOperationException("List of elements is empty !");

        int index = (rng ?? random).Next(pool.Count);
        var value = pool[index];
        pool.RemoveAt(index);
        (last, hasLast) = (value, true);
        return value;
    }

    /// <summary>Adds a value from the next cycle on.</summary>
    public void Add(T element) => allItems.Add(element);

    /// <summary>Adds values to the current cycle only.</summary>
    public void AddRange(IEnumerable<T> values) => pool.AddRange(values);

    public IReadOnlyList<T> GetAllPossibleValues() => allItems.AsReadOnly();

    public IEnumerator<T> GetEnumerator()
    {
        RefillIfEmpty();
        while (pool.Count > 0) yield return GetNext();
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private void RefillIfEmpty()
    {
        if (pool.Count > 0) return;

        pool.AddRange(allItems);
        if (hasLast && pool.Count > 1) pool.Remove(last!);
    }
}
