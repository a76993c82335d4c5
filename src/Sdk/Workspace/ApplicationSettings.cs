using Korvex.Tools.PelluxData;
using Vinehop.Foundation;

namespace Korvex.Services.GamingCloud;

/// <summary>The catalogue of applications, and which of them is selected. Every read builds a new record.</summary>
public sealed class ApplicationSettings : SettingsAssetSingleton<ApplicationSettings>
{
    private const string CatalogueFolder = "resources/PelluxData/Applications";

    /// <summary>Begins every key of the saved data: changing it loses the players' progress.</summary>
    public string? customCachePrefix;

    /// <summary>Each application's JSON text by its slug.</summary>
    public StringStringDictionary applications = [];

    public string? selectedApplication;

    private IEnumerable<Application> Readable => applications.Values
        .Select(text => JSON.TryParse(text, out var node) ? node : null)
        .OfType<JSONObject>()
        .Select(json => new Application(json));

    public JSONNode? GetJSON(string? key, JSONObject? defaultValue = null) =>
        !string.IsNullOrEmpty(key) && applications.TryGetValue(key, out var text) ? JSON.Parse(text) : defaultValue;

    public Application? GetApplication(string? slug, Application? defaultValue = null) =>
        GetJSON(slug) is JSONObject json ? new Application(json) : defaultValue;

    public Application? GetSelectedApplication() => GetApplication(selectedApplication);

    public List<string> GetOrganizationsSlug() => [.. Readable.Select(application => application.OrgSlug ?? "").Distinct()];

    public List<Application> GetApplications(string orgSlug) =>
        [.. Readable.Where(application => application.OrgSlug == orgSlug)];

    public void Set(string? slug, string value)
    {
        if (!string.IsNullOrEmpty(slug)) applications[slug] = value;
    }

    public void Set(string? slug, Application value) => Set(slug, value.ToString());

    public bool hasKey(string slug) => applications.ContainsKey(slug);

    public void Remove(string slug) => applications.Remove(slug);

    public void RemoveAllApplications() => applications.Clear();

    public override void OnInit() { }

    /// <summary>Takes the catalogue from its folder, one file per application, and makes sure the selection is in it.</summary>
    protected override void Load(ContentFolder content, string path)
    {
        base.Load(content, path);
        foreach (var (file, json) in FilesIn(content, CatalogueFolder))
        {
            if (json is not JSONObject) throw new ContentException($"{CatalogueFolder}/{file}: an application is an object");

            Set(System.IO.Path.GetFileNameWithoutExtension(file), json.ToString());
        }

        if (!string.IsNullOrEmpty(selectedApplication) && !hasKey(selectedApplication))
        {
            throw new ContentException($"{path}: the selected application \"{selectedApplication}\" is not in {CatalogueFolder}");
        }
    }
}
