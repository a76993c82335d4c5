using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Request;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Korvex.Services.GamingCloud;

/// <summary>The staff member behind administrative requests. Logging in and out concerns the production session.</summary>
public static class MemberController
{
    public static IReadOnlyDictionary<ENVIRONMENT, MemberSession> SESSIONS => App.State<State>().Sessions;

    private static MemberSession Production => SESSIONS[ENVIRONMENT.PRODUCTION];

    public static bool IsSessionOpen(ENVIRONMENT? environment = null) =>
        SESSIONS.GetValueOrDefault(environment ?? GetEnvironment()) is { IsOpen: true };

    /// <summary>Resolves with null, and sends nothing, when the session is open already.</summary>
    public static Promise<APIResponse?> Login(string mail, string password)
    {
        if (Production.IsOpen) return Promise<APIResponse?>.Resolved(null);

        return RequestHandler.Post("/public/member/login", new JSONObject { { "mail", mail }, { "password", password } })
            .Then<APIResponse?>(response =>
            {
                Production.Open(response.Data);
                return response;
            });
    }

    public static void LogOut() => Production.Close();

    public static Promise<MemberProfile?> GetProfile() => DataLoader.GetOne<MemberProfile>(
        "/admin/member/get",
        "profile",
        parameters: new JSONObject { { "withOrganizations", "true" }, { "withApplications", "true" } },
        useOrgSlug: false,
        useAppSlug: false,
        adminUse: true);

    /// <summary>Loads the profile and stores its applications, except the archived ones, in the catalogue.</summary>
    public static Promise<MemberProfile?> GetProfileAndAddInCache() => GetProfile().Then(profile =>
    {
        foreach (var application in (profile?.Organizations ?? []).SelectMany(organization => organization.Applications))
        {
            if (!application.isArchived) ApplicationController.CacheApp(application, selected: false, save: false);
        }

        ApplicationSettings.SaveInstance();
    });

    private sealed class State
    {
        public readonly Dictionary<ENVIRONMENT, MemberSession> Sessions =
            Enum.GetValues<ENVIRONMENT>().ToDictionary(environment => environment, environment => new MemberSession(environment));
    }
}
