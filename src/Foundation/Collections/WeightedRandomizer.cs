using System.Collections;

namespace Korvex.Tools.Extensions;

/// <summary>Picks items with a probability proportional to their weight.</summary>
public sealed class WeightedRandomizer<T> : IEnumerable<WeightedRandomizer<T>.Entry>
{
    private readonly List<Entry> pool = [];

    public WeightedRandomizer() { }

    public WeightedRandomizer(double weight, T item) => Add(weight, item);

    public WeightedRandomizer(Entry entry) => Add(entry);

    private float TotalWeight => (float)pool.Sum(entry => Chances(entry.Weight));

    public void Add(double weight, T item) => Add(new Entry(weight, item));

    public void Add(Entry entry) => pool.Add(entry);

    public void AddRange(IEnumerable<Entry> range) => pool.AddRange(range);

    /// <summary>Scales the weights to add up to 1, unless they are all 0.</summary>
    public void Normalize()
    {
        float total = TotalWeight;
        if (total == 0) return;

        foreach (var entry in pool) entry.Weight /= total;
    }

    public T RandomElement(Random? rng = null)
    {
        if (pool.Count == 0) throw new InvalidOperationException("Cannot call next on a empty pool !");

        foreach (var entry in pool.Where(entry => Chances(entry.Weight) != entry.Weight))
            PlatformLog.Error($"A weighted pick counts the weight {entry.Weight} for {entry.Item} as 0");

        float total = TotalWeight;
        if (total <= 0) PlatformLog.Error($"A weighted pick among {pool.Count} entries whose weights are all 0 takes the last");

        double dice = rng is null ? Chance.Range(0f, total) : rng.NextDouble() * total;
        foreach (var entry in pool)
        {
            if (dice < Chances(entry.Weight)) return entry.Item;
            dice -= Chances(entry.Weight);
        }

        // The dice can equal the total, or pass it through rounding.
        return (pool.FindLast(entry => Chances(entry.Weight) > 0) ?? pool[^1]).Item;
    }

    /// <summary>
    /// The share of the draw that a weight stands for. One below 0, infinite or not a number is an error and stands for none:
    /// with it in the sum, the other entries would no longer have the chances that their weights give them.
    /// </summary>
    private static double Chances(double weight) => weight >= 0 && double.IsFinite(weight) ? weight : 0;

    public IEnumerator<Entry> GetEnumerator() => pool.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public sealed class Entry(double weight, T item)
    {
        public double Weight = weight;
        public T Item = item;
    }
}
