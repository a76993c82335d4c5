/*
 * Turns a client's play time and user properties into JSON and back, so that KorvalyticsClient can
 * cache them under its own key.
 */
using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;

namespace Vinehop.Sdk;

/// <summary>What one own analytics client keeps between runs.</summary>
public sealed class SpecificKorvalyticsDataStore : JSONBasedClass
{
    private const string PropertiesMember = "user_properties";

    /// <summary>Seconds in focus, over all runs.</summary>
    public float totalPlayTime;

    public Dictionary<string, object?> userProperties = [];

    public override void Init(JSONObject json)
    {
        totalPlayTime = json[Keys.TOTAL_PLAY_TIME];
        // Without a stored object there is nothing to add, and userProperties stays as it was.
        foreach (var (name, value) in json[PropertiesMember] as JSONObject ?? []) userProperties[name] = value;
    }

    public override JSONObject ToJSON() => new()
    {
        { Keys.TOTAL_PLAY_TIME, totalPlayTime },
        { PropertiesMember, userProperties.ConvertToJSON() },
    };
}
