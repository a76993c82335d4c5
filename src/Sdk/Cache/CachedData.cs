using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;

namespace Korvex.Services.DevTools.Cache;

/// <summary>One cache entry: a payload, when it was written and how long it stays valid.</summary>
public sealed class CachedData : JSONBasedClass
{
    private long _lifetime;
    private double _date;

    public CachedData() { }

    public CachedData(JSONObject obj) => Init(obj);

    /// <param name="lifetime">Milliseconds; negative for an entry that never expires.</param>
    /// <param name="date">Unix milliseconds.</param>
    public CachedData(JSONNode? data, long lifetime, double date) => (Data, _lifetime, _date) = (data, lifetime, date);

    public JSONNode? Data { get; private set; }

    /// <summary>True while the elements are plain JSON read from the store, false once they are live records.</summary>
    public bool FromCache { get; private set; }

    public override void Init(JSONObject json)
    {
        // A payload may have been stored as JSON text, or as a lone object.
        var payload = json["data"] is JSONString text ? JSON.Parse(text.Value) : json["data"];
        Data = payload is JSONObject ? new JSONArray { payload } : payload;
        _lifetime = json["lifetime"];
        _date = json["date"];
        FromCache = true;
    }

    public override JSONObject ToJSON() => new() { { "data", Data }, { "lifetime", _lifetime }, { "date", _date } };

    public bool IsValid() => Data != null && (_lifetime < 0 || DataCache.GetTimeStamp() - _date < _lifetime);

    /// <param name="data">Receives the payload when it is valid, else null.</param>
    public bool IsValid(ref JSONNode? data)
    {
        data = IsValid() ? Data : null;
        return data is not null;
    }

    public JSONArray? GetJSONArray() => Data as JSONArray;

    /// <summary>The payload's records. They are built at the first call and shared from then on.</summary>
    public List<T>? ConvertToList<T>() where T : JSONBasedClass, new()
    {
        if (Data is not JSONArray elements) return null;

        var records = FromCache ? elements.ConvertIntoList<T>() : elements.SetIntoList<T>();
        FromCache = false;
        return records;
    }

    /// <summary>The first element as a record. One that has to be built takes the element's place.</summary>
    public T? Extract<T>(string? id = null) where T : JSONBasedClass, new()
    {
        if (Data is not JSONArray { Count: > 0 } elements) return null;

        var record = FromCache ? elements[0].AsObject.ConvertInto<T>(id) : elements[0] as T;
        elements[0] = record;
        return record;
    }
}
