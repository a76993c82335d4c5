namespace Korvex.Tools.Extensions;

public static partial class JSONExtensions
{
    /// <summary>Merges into <paramref name="baseObject"/> in place, descending into objects that both hold.</summary>
    /// <param name="replace">Whether a new value wins over a held one. If not, arrays that both hold are merged.</param>
    public static JSONObject Merge(this JSONObject baseObject, JSONObject newObject, bool replace = true)
    {
        foreach (var (key, incoming) in newObject)
        {
            var held = baseObject[key];
            if (MergeObjects(held, incoming, replace) is { } merged) baseObject[key] = merged;
            else if (replace || held == null) baseObject[key] = incoming;
            else if (held is JSONArray heldArray && incoming is JSONArray array) heldArray.Merge(array, replace: false);
        }

        return baseObject;
    }

    /// <summary>Merges into <paramref name="baseArray"/> in place; objects at the same position are merged.</summary>
    /// <param name="replace">Whether any other element takes its position. If not, it is appended.</param>
    public static JSONArray Merge(this JSONArray baseArray, JSONArray newArray, bool replace = true)
    {
        for (int i = 0, count = newArray.Count; i < count; i++)
        {
            if (MergeObjects(baseArray[i], newArray[i], replace) is { } merged) baseArray[i] = merged;
            else if (replace) baseArray[i] = newArray[i];
            else baseArray.Add(newArray[i]);
        }

        return baseArray;
    }

    /// <summary>A new object with the members of all; the last holder of a key wins.</summary>
    public static JSONObject Fuse(this IEnumerable<JSONObject> enumerable)
    {
        var fused = new JSONObject();
        foreach (var (key, value) in enumerable.SelectMany(members => members)) fused.Add(key, value);
        return fused;
    }

    private static JSONObject? MergeObjects(JSONNode held, JSONNode incoming, bool replace) =>
        held.IsObject && incoming.IsObject && held.AsObject is { } target && incoming.AsObject is { } source
            ? target.Merge(source, replace)
            : null;
}
