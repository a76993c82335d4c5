/*
 * Sends the requests of players and staff and turns each answer into a settled promise. Post and
 * PostAsAdmin both go through Init, which waits for the SDK and collects the server address,
 * timeout and slugs in a context. They then add the common fields and call Send, which builds the
 * address, posts the fields and leaves the body to ResolvePromise. The slugs and version are
 * absent from the context when no application was found, so they are read with GetValueOrDefault.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Language;
using Korvex.Services.GamingCloud;
using Korvex.Services.UI.Logging;
using Korvex.Tools.NET;
using static Korvex.Services.GamingCloud.WorkspaceSettings;
using RequestContext = System.Collections.Generic.Dictionary<string, string?>;

namespace Korvex.Services.DevTools.Request;

/// <summary>Builds and sends the backend's requests. A failure envelope rejects with its first error.</summary>
/// <remarks>The common fields are added to the caller's parameter object itself.</remarks>
public static class RequestHandler
{
    private const string ServerUrlKey = "ProdServerURL";
    private const string TimeoutKey = "RequestTimeout";
    private const string AppSlugKey = "AppSlug";
    private const string VersionKey = "VersionNumber";
    private const string OrgSlugKey = "OrgSlug";

    /// <summary>Sends a request of the player.</summary>
    /// <param name="route">A path that begins with "/", or a whole address.</param>
    public static Promise<APIResponse> Post(
        string route, JSONObject? parameters = null, bool needSDKInitialized = true, FormFile? file = null) =>
        Init(autoCreateAccount: needSDKInitialized && !IsPublic(route)).Then(context =>
        {
            parameters ??= [];
            // Runs after start-up, so the timestamp is taken when the request is about to go out
            // and not when Post was called.
            if (route.Contains("signed")) parameters.Add("timestamp", DataCache.GetTimeStamp());
            return Send(route, context, AddParameters(parameters, context.GetValueOrDefault(VersionKey)), file, isAdmin: false);
        });

    /// <summary>Sends a request of a staff member, which needs an open session unless told otherwise.</summary>
    public static Promise<APIResponse> PostAsAdmin(
        string route, string? serverUrl = null, JSONObject? parameters = null, bool useOrgSlug = true, bool useAppSlug = true,
        bool noCredentials = false, FormFile? file = null, ENVIRONMENT? environment = null)
    {
        // Checked before Init, so a refusal starts neither the SDK nor a request and comes back as
        // an already rejected promise.
        if (!noCredentials && !MemberController.IsSessionOpen(environment))
        {
            const string refusal = "You are not logged in.";
            MemberController.LogOut();
            PelluxLog.Log(PelluxLog.LogSource.Web, refusal);
            return Promise<APIResponse>.Rejected(new KorvexError(ERROR_STATUS.NOT_LOGGED_IN, refusal));
        }

        return Init(autoCreateAccount: false, serverUrl, isAdmin: true, useOrgSlug, useAppSlug, environment)
            .Then(context => Send(route, context, AddAdminParameters(parameters ?? [], environment), file, isAdmin: true));
    }

    /// <summary>Waits for the SDK's start-up, then gathers what a request needs to know of the settings.</summary>
    public static Promise<RequestContext> Init(
        bool autoCreateAccount, string? serverUrl = null, bool isAdmin = false, bool useOrgSlug = true, bool useAppSlug = true,
        ENVIRONMENT? environment = null) => SDK.Init(autoCreateAccount, isAdmin).Then(_ =>
        {
            var settings = WorkspaceSettings.Get();
            var context = new RequestContext
            {
                [ServerUrlKey] = serverUrl ?? settings.GetUrl(environment),
                [TimeoutKey] = settings.RequestTimeout.ToString(),
            };
            // With both slugs switched off no application is looked up, and the context holds just
            // the address and the timeout.
            var application = useOrgSlug || useAppSlug ? ApplicationController.GetSelectedApplication() : null;
            if (application is null) return context;

            if (useAppSlug) (context[AppSlugKey], context[VersionKey]) = (application.Slug, application.VersionNumber);
            context[OrgSlugKey] = application.OrgSlug;
            return context;
        });

    public static string GetURL(string route, string? prodServerURL, string? orgSlug = null, string? appSlug = null)
    {
        if (route.StartsWith("http://", StringComparison.Ordinal)) return route;
        if (route.StartsWith("https://", StringComparison.Ordinal)) return route;

        // Empty slugs are dropped before joining. For the route "/login", the slugs "org" and
        // "game" give "/org.game/login" after the server address, "org" alone gives "/org/login",
        // and neither gives "/api/login".
        var slugs = string.Join('.', new[] { orgSlug, appSlug }.Where(slug => !string.IsNullOrEmpty(slug)));
        return $"{prodServerURL}/{(slugs.Length > 0 ? slugs : "api")}{route}";
    }

    public static JSONObject AddParameters(JSONObject parameters, string? versionNumber) => parameters
        .Accumulate("app_version", versionNumber)
        .Accumulate("language", LanguageConverter.GetFromDictionnary(local: false))
        .Accumulate("device", "android");

    public static JSONObject AddAdminParameters(JSONObject parameters, ENVIRONMENT? environment = null)
    {
        // PostAsAdmin calls this once start-up is over, so the device and token are those the
        // session holds at that point. Without an environment, GetEnvironment chooses the session.
        var session = MemberController.SESSIONS[environment ?? GetEnvironment()];
        return parameters
            .Accumulate("device", "editor")
            .Accumulate("deviceId", session.DeviceId)
            .Accumulate("token", session.Token);
    }

    /// <summary>Settles the promise from the body of the answer to <paramref name="url"/>.</summary>
    public static void ResolvePromise(string url, JSONNode? obj, Promise<APIResponse> promise, bool isAdmin = false)
    {
        // A body that is missing or is not a JSON object leaves this null, and the promise is then
        // rejected with UNKNOWN_ERROR, as it is for a failure that lists no errors.
        var response = obj is JSONObject envelope ? new APIResponse(envelope) : null;
        if (response is { IsSuccess: true })
        {
            promise.Resolve(response);
            return;
        }

        var error = response?.Errors.FirstOrDefault()
            ?? new KorvexError(ERROR_STATUS.UNKNOWN_ERROR, $"The answer of {url} is neither a success nor an error.");
        // Logs out before rejecting, so the caller's error handler runs after LogOut. A player's
        // wrong token is just rejected.
        if (isAdmin && error.Code == ERROR_STATUS.WRONG_TOKEN) MemberController.LogOut();
        promise.Reject(error);
    }

    /// <summary>
    /// Post creates no account for such a route, even when needSDKInitialized is true.
    /// </summary>
    internal static bool IsPublic(string route) => route.Contains("public");

    private static Promise<APIResponse> Send(
        string route, RequestContext context, JSONObject fields, FormFile? file, bool isAdmin)
    {
        var url = GetURL(
            route, context[ServerUrlKey], context.GetValueOrDefault(OrgSlugKey), context.GetValueOrDefault(AppSlugKey));
        // The timeout travels as text because the context holds strings; a missing or unreadable
        // one falls back to the default.
        var timeout = int.TryParse(context.GetValueOrDefault(TimeoutKey), out var given) ? given : WebRequest.DefaultTimeout;
        var promise = new Promise<APIResponse>();
        // A failed transfer rejects with its own error. A body that arrives can still reject,
        // since ResolvePromise also checks its status.
        WebRequest.PostRequest(url, fields, timeout, file)
            .Done(body => ResolvePromise(url, body, promise, isAdmin), promise.Reject);
        return promise;
    }
}
