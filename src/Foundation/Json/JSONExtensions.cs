using System.Diagnostics.CodeAnalysis;
using Korvex.Libs.JSON;

namespace Korvex.Tools.Extensions;

/// <summary>
/// Conversions between nodes and records. <c>ConvertInto...</c> builds new records; <c>SetInto...</c> collects
/// the ones that are already there.
/// </summary>
public static partial class JSONExtensions
{
    /// <summary>A new record, left at its defaults when there is no object to read.</summary>
    public static T ConvertInto<T>(this JSONObject? json, string? id = null) where T : JSONBasedClass, new()
    {
        var record = new T();
        if (json is not null) record.Init(json, id);
        return record;
    }

    /// <summary>One new record per element. Each takes its element's place in the array.</summary>
    [return: NotNullIfNotNull(nameof(array))]
    public static List<T>? ConvertIntoList<T>(this JSONArray? array) where T : JSONBasedClass, new()
    {
        if (array is null) return null;

        var records = ReadRecords<T>(array);
        for (var i = 0; i < records.Count; i++) array[i] = records[i];
        return records;
    }

    public static List<T> SetIntoList<T>(this JSONArray array) where T : JSONBasedClass => [.. array.OfType<T>()];

    /// <summary>One new record per member, each given its key as its id.</summary>
    public static Dictionary<string, T> ConvertIntoDictionary<T>(this JSONObject jsonObject) where T : JSONBasedClass, new() =>
        jsonObject.ToDictionary(member => member.Key, member => member.Value.AsObject.ConvertInto<T>(member.Key));

    public static Dictionary<string, T> SetIntoDictionary<T>(this JSONObject jsonObject) where T : JSONNode =>
        jsonObject.Where(member => member.Value is T).ToDictionary(member => member.Key, member => (T)member.Value);

    /// <summary>A list of new records for each member that is an array with elements.</summary>
    public static Dictionary<string, List<T>> ConvertIntoListedDictionary<T>(this JSONObject jsonObject)
        where T : JSONBasedClass, new() => ListsByKey(jsonObject, ReadRecords<T>);

    public static Dictionary<string, List<T>> SetIntoListedDictionary<T>(this JSONObject jsonObject) where T : JSONNode =>
        ListsByKey(jsonObject, array => array.OfType<T>().ToList());

    /// <summary>The records' written forms, as they are now.</summary>
    public static JSONArray ConvertIntoJSONArray<T>(this IEnumerable<T?>? list) where T : JSONBasedClass =>
        [.. (list ?? []).OfType<T>().Select(ToJSONSecure)];

    /// <summary>An array of the nodes themselves: records in it are written as they are when the array is.</summary>
    [return: NotNullIfNotNull(nameof(list))]
    public static JSONArray? SetIntoJSONArray<T>(this IEnumerable<T?>? list) where T : JSONNode =>
        list is null ? null : [.. list.OfType<T>()];

    /// <summary>The record's written form, or an empty object for no record.</summary>
    public static JSONObject ToJSONSecure<T>(this T? obj) where T : JSONBasedClass => obj?.ToJSON() ?? [];

    private static List<T> ReadRecords<T>(JSONArray array) where T : JSONBasedClass, new() =>
        [.. array.Select(element => element.AsObject.ConvertInto<T>())];

    private static Dictionary<string, List<T>> ListsByKey<T>(JSONObject jsonObject, Func<JSONArray, List<T>> toList)
    {
        var lists = new Dictionary<string, List<T>>();
        foreach (var (key, value) in jsonObject)
        {
            if (value is JSONArray array && toList(array) is { Count: > 0 } list) lists[key] = list;
        }

        return lists;
    }
}
