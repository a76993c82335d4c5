/*
 * Holds a studio's name and slug, which Init reads from a record and ToJSON writes back under the
 * same two members.
 */
using Korvex.Libs.JSON;

namespace Vinehop.Sdk;

/// <summary>The studio behind a promoted app.</summary>
public sealed class CrossPromotionOrganization : JSONBasedClass
{
    public string? Name { get; private set; }

    public string? Slug { get; private set; }

    public override void Init(JSONObject json)
    {
        Name = json["name"];
        Slug = json["slug"];
    }

    public override JSONObject ToJSON() => new() { { "name", Name }, { "slug", Slug } };
}
