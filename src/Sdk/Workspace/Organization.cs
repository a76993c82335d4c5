using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;

namespace Korvex.Services.GamingCloud;

/// <summary>An owner of applications.</summary>
public sealed class Organization : JSONBasedClass
{
    public string? Name;
    public string? Slug;
    public string? IconURL;
    public List<Application> Applications = [];

    public override void Init(JSONObject json)
    {
        Name = json["name"];
        Slug = json["slug"];
        IconURL = json["icon_url"];
        Applications = json["Applications"].AsArray.ConvertIntoList<Application>() ?? [];
    }

    public override JSONObject ToJSON() => new()
    {
        { "name", Name },
        { "slug", Slug },
        { "icon_url", IconURL },
        { "Applications", Applications.ConvertIntoJSONArray() },
    };

    public override string? GetPageIndex(string pageIndexKey = "") => Slug;
}
