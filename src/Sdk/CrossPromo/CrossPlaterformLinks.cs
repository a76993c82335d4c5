using System.Diagnostics.CodeAnalysis;
using Korvex.Libs.JSON;
using Korvex.Services.ExternalServices.GDPR;
using Korvex.Services.GamingCloud;
using Korvex.Tools.NET;

namespace Vinehop.Sdk;

/// <summary>A promoted app's tracking addresses, by platform.</summary>
public sealed class CrossPlaterformLinks : JSONBasedClass
{
    private static readonly string[] PlatformsByPreference = ["universal", "android", "web", "ios"];

    private readonly Dictionary<string, string> links = [];

    internal string? Address => PlatformsByPreference.Select(links.GetValueOrDefault).FirstOrDefault(url => url?.Length > 0);

    public bool TryGetValue(string key, [NotNullWhen(true)] out string? url) => links.TryGetValue(key, out url);

    /// <summary>The address to open for one click, under a new click id; null when no platform has one.</summary>
    public string? GetURL(string? adsFormat = null, string? creativeId = null)
    {
        if (Address is not { } address) return null;

        var site = ApplicationController.GetSelectedApplication()?.Slug ?? Platform.Device.AppId;
        if (!string.IsNullOrEmpty(adsFormat) && !string.IsNullOrEmpty(creativeId)) site += $"${adsFormat}${creativeId}";

        // The device's id lets the promoted game's ad network follow the player, so it goes only with ads accepted.
        return WebRequest.BuildQueryString(address, new JSONObject
        {
            { "advertising_id", GDPRManager.Instance.IsAccepted(GDPRManager.CONSENT_TARGET.ADS) ? Platform.Device.Id : null },
            { "site_id", site },
            { "remote_click_id", Chance.NewGuid().ToString() },
        });
    }

    public override void Init(JSONObject json)
    {
        foreach (var (platform, url) in json) links[platform] = url.AsString;
    }

    public override JSONObject ToJSON()
    {
        var json = new JSONObject();
        foreach (var (platform, url) in links) json.Add(platform, url);
        return json;
    }
}
