using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;
using Vinehop.Foundation;

namespace Korvex.Services.GamingCloud;

/// <summary>One application of the publisher: the identity that backend requests speak for.</summary>
public sealed class Application : JSONBasedClass
{
    public string? Name;
    public string? Slug;
    public string? IconURL;
    public string? OrgSlug;

    /// <summary>Major, minor and patch number, separated by dots.</summary>
    public string? VersionNumber = Platform.Get<IDevice>().AppVersion;

    public int BuildNumber;
    public bool isArchived;
    public ApplicationStoreConfig StoreConfig = new();

    /// <summary>Each module's configuration by its name; null for one that is not an object.</summary>
    public StringJSONDictionary ModulesConfig = [];

    public Application() { }

    public Application(JSONObject? json) => Init(json);

    public override void Init(JSONObject? json)
    {
        json ??= [];
        Name = json["name"];
        Slug = json["slug"];
        IconURL = json["icon_url"];
        OrgSlug = json["OrganizationSlug"].Value;
        VersionNumber = (string?)json["versionNumber"] ?? VersionNumber ?? "0.1.0";
        if (json.Has("buildNumber")) BuildNumber = json["buildNumber"];
        isArchived = json["isArchived"];
        StoreConfig = json.Has("storeConfig") ? new ApplicationStoreConfig(json["storeConfig"].AsObject) : new();

        ModulesConfig.Clear();
        foreach (var (module, config) in json["modules"] as JSONObject ?? []) ModulesConfig[module] = config.AsObject!;
    }

    public override JSONObject ToJSON() => new()
    {
        { "name", Name },
        { "slug", Slug },
        { "OrganizationSlug", OrgSlug },
        { "versionNumber", VersionNumber },
        { "buildNumber", BuildNumber },
        { "icon_url", IconURL },
        { "isArchived", isArchived },
        { "storeConfig", StoreConfig.ToJSON() },
        { "modules", ModulesConfig.ConvertToJSON() },
    };

    /// <summary>Where an authoring tool copies the record into its project settings. The game has none.</summary>
    public void UpdateOrvelSetting() => StoreConfig.UpdateOrvelSetting();

    public override string? GetPageIndex(string pageIndexKey = "") => Slug;

    /// <summary>Two decimal digits each for the minor, patch and build numbers, after the major one.</summary>
    public int GetAndroidVersionCode() => VersionNumber?.Split('.') is [var major, var minor, var patch]
        ? int.Parse(major) * 1_000_000 + int.Parse(minor) * 10_000 + int.Parse(patch) * 100 + BuildNumber
        : throw new FormatException("Your Version Number should be M.m.b (3 digits).");
}
