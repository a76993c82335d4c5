using System.Diagnostics.CodeAnalysis;
using Korvex.Libs.JSON;

namespace Korvex.Tools.Extensions;

/// <summary>Merging dictionaries, and turning them into JSON objects.</summary>
public static class DictionnaryExtensions
{
    /// <summary>Copies the entries of <paramref name="other"/>; a key held already is overwritten only on request.</summary>
    public static void Add<TKey, TValue>(
        this IDictionary<TKey, TValue> dict, IEnumerable<KeyValuePair<TKey, TValue>> other, bool replace = false)
    {
        ArgumentNullException.ThrowIfNull(other);
        foreach (var (key, value) in other)
        {
            if (replace || !dict.ContainsKey(key)) dict[key] = value;
        }
    }

    /// <summary>A new dictionary with the entries of all; the first holder of a key wins.</summary>
    public static Dictionary<TKey, TValue> Fuse<TKey, TValue>(this IEnumerable<IDictionary<TKey, TValue>> dict)
        where TKey : notnull
    {
        var fused = new Dictionary<TKey, TValue>();
        foreach (var entries in dict) fused.Add(entries);
        return fused;
    }

    /// <summary>Empties every list; the keys stay.</summary>
    public static void DeepClear<TKey, TValue>(this IDictionary<TKey, List<TValue>> dir)
    {
        foreach (var list in dir.Values) list.Clear();
    }

    /// <summary>The entries as text, for debugging.</summary>
    public static string IntoString<TKey, TValue>(this IDictionary<TKey, TValue> dir) =>
        $"Directory<{typeof(TKey).FullName}, {typeof(TValue).FullName}> :"
        + string.Concat(dir.Select(entry => $"\nKey : {entry.Key} - Value : {entry.Value}"));

    /// <summary>An object of the entries whose value <see cref="JSONNode.FromObject"/> can convert.</summary>
    [return: NotNullIfNotNull(nameof(dictionary))]
    public static JSONObject? ConvertToJSON<T>(this IDictionary<string, T>? dictionary)
    {
        if (dictionary is null) return null;

        var json = new JSONObject();
        foreach (var (key, value) in dictionary) json.Add(key, JSONNode.FromObject(value));
        return json;
    }

    /// <summary>An object holding, for each key, an array of the records' written forms.</summary>
    public static JSONObject ConvertToJSON<T>(this IDictionary<string, List<T>> dictionary) where T : JSONBasedClass
    {
        var json = new JSONObject();
        foreach (var (key, records) in dictionary) json.Add(key, records.Select(record => record.ToJSON()).SetIntoJSONArray());
        return json;
    }
}
