using Korvex.Services.DevTools.Request;

namespace Korvex.Services.GamingCloud;

/// <summary>Reads, selects and updates the applications of the catalogue.</summary>
public static class ApplicationController
{
    /// <summary>The record last selected or updated in this run. The game itself does neither.</summary>
    public static Application? Application
    {
        get => App.State<State>().Application;
        private set => App.State<State>().Application = value;
    }

    private static ApplicationSettings Catalogue => ApplicationSettings.Instance;

    /// <summary>Reads the selected application, so that a broken catalogue shows at start-up.</summary>
    public static void Init(bool isAdmin = false) => GetSelectedApplication();

    public static Application? GetSelectedApplication() => Catalogue.GetSelectedApplication();

    public static Application? GetOne(string? appSlug) => Catalogue.GetApplication(appSlug);

    /// <summary>Selects an application and has the workspace's build team, if any, write its build files.</summary>
    /// <returns>Null, with nothing changed, for a slug that is not in the catalogue.</returns>
    public static Application? SelectApplication(string? appSlug)
    {
        if (GetOne(appSlug) is not { } application) return null;

        Application = application;
        CacheApp(application, selected: true, save: true);
        WorkspaceSettings.Get().GetBuildTeam()?.LoadApplication();
        return application;
    }

    public static void CacheApp(Application app, bool selected, bool save) => CacheApp(app.ToJSON(), selected, save);

    /// <summary>Stores the record under its slug; one without a slug is not stored.</summary>
    public static void CacheApp(JSONObject app, bool selected, bool save)
    {
        string? slug = app["slug"];
        Catalogue.Set(slug, app.ToString());
        if (save) ApplicationSettings.SaveInstance();
        if (selected) Catalogue.selectedApplication = slug;
    }

    /// <summary>Gives the selected application new values and sends it to the backend. A refusal does not undo them.</summary>
    /// <param name="data">The whole record.</param>
    public static Promise<Application> UpdateApplication(JSONObject data, FormFile? file = null)
    {
        var application = Application = GetSelectedApplication();
        if (application is null)
        {
            return Promise<Application>.Rejected(new InvalidOperationException("No application is selected."));
        }

        application.Init(data);
        application.UpdateOrvelSetting();
        CacheApp(application, selected: false, save: true);
        return RequestHandler.PostAsAdmin("/app-admin/application/update", parameters: application.ToJSON(), file: file)
            .Then(_ => application);
    }

    public static void DeselectApplication()
    {
        Application = null;
        Catalogue.selectedApplication = null;
    }

    public static void RemoveAllApplications() => Catalogue.RemoveAllApplications();

    private sealed class State
    {
        public Application? Application;
    }
}
