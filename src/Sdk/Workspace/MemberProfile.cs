using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;

namespace Korvex.Services.GamingCloud;

/// <summary>The organisations that a staff member belongs to.</summary>
public sealed class MemberProfile : JSONBasedClass
{
    public List<Organization> Organizations = [];

    public override void Init(JSONObject json) =>
        Organizations = json["Organizations"].AsArray.ConvertIntoList<Organization>() ?? [];

    public override JSONObject ToJSON() => new() { { "Organizations", Organizations.ConvertIntoJSONArray() } };
}
