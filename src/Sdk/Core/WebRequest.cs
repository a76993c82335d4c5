using System.Collections;
using Korvex.Services.DevTools.Request;
using Korvex.Services.UI.Logging;
using Korvex.Tools.Orvel;

namespace Korvex.Tools.NET;

/// <summary>The HTTP transport. Its promises settle on the main thread, in a later frame than the call.</summary>
public static class WebRequest
{
    /// <summary>Milliseconds.</summary>
    public const int DefaultTimeout = 5000;

    /// <summary>Posts the parameters as a form. An error status rejects.</summary>
    /// <param name="requestTimeout">Milliseconds; 0 for none.</param>
    public static Promise<JSONNode> PostRequest(
        string url, JSONObject? parameters, int requestTimeout = DefaultTimeout, FormFile? file = null)
    {
        var form = new HttpForm();
        if (file is not null) form.AddFile("file", file.Bytes ?? [], file.Name, file.MimeType);

        parameters ??= [];
        if (parameters.Count == 0) parameters.Add("Fill", "Empty");
        foreach (var (name, value) in parameters) form.AddField(name, value.Stringified);

        return Start<JSONNode>(promise => PostRequestCoroutine(url, form, promise, requestTimeout));
    }

    /// <summary>Gets a JSON document. The body counts whatever the status.</summary>
    public static Promise<JSONNode> GetRequest(string url) =>
        Start<JSONNode>(promise => GetRequestCoroutine(Http.Get(url), promise));

    public static Promise<string> DownloadTextFile(string url) =>
        Start<string>(promise => DownloadTextFileCoroutine(url, promise));

    /// <summary>Resolves with null when the document is JSON but not an object.</summary>
    public static Promise<JSONObject?> DownloadJSON(string url) => DownloadTextFile(url).Then(text =>
    {
        PelluxLog.Log(PelluxLog.LogSource.Web, $"Content : {text}");
        return JSON.TryParse(text, out var node)
            ? node.AsObject
            : throw new InvalidDataException($"Can't parse content at url : {url}");
    });

    /// <summary>The address with the members appended to its query, percent-encoded.</summary>
    public static string BuildQueryString(string url, JSONObject queryStrings)
    {
        var pairs = queryStrings.Select(pair => $"{Uri.EscapeDataString(pair.Key)}={Uri.EscapeDataString(pair.Value.Value)}");
        var beforeFragment = url.Split('#')[0];
        var separator = beforeFragment.Contains('?') ? '&' : '?';
        return url.Insert(beforeFragment.Length, separator + string.Join('&', pairs));
    }

    public static IEnumerator PostRequestCoroutine(
        string url, HttpForm form, Promise<JSONNode> promise, int requestTimeout = DefaultTimeout) =>
        Transfer(
            () => Http.Post(url, form, requestTimeout > 0 ? TimeSpan.FromMilliseconds(requestTimeout) : null),
            result => JSON.Parse(result.EnsureSuccess().Text),
            promise);

    /// <summary>The post without a time-out, for authoring tools.</summary>
    public static IEnumerator PostRequestCoroutineEditor(string url, HttpForm form, Promise<JSONNode> promise) =>
        PostRequestCoroutine(url, form, promise, requestTimeout: 0);

    public static IEnumerator GetRequestCoroutine(Promise<HttpResult> webRequest, Promise<JSONNode> promise) =>
        Transfer(() => webRequest, ParseWhateverTheStatus, promise);

    public static IEnumerator DownloadTextFileCoroutine(string url, Promise<string> promise) =>
        Transfer(() => Http.Get(url), result => result.EnsureSuccess().Text, promise);

    internal static Promise<T> Start<T>(Func<Promise<T>, IEnumerator> routine)
    {
        var promise = new Promise<T>();
        MainThreadExecutor.ExecuteCoroutine(routine(promise));
        return promise;
    }

    // The outcome is forwarded rather than polled, so a routine that is stopped half-way leaves no promise pending.
    internal static IEnumerator Transfer<T>(Func<Promise<HttpResult>> send, Func<HttpResult, T> read, Promise<T> promise)
    {
        Promise.Try(send).Then(read).Forward(promise);
        while (promise.IsPending) yield return null;
    }

    private static JSONNode ParseWhateverTheStatus(HttpResult result)
    {
        if (result is not { IsNetworkError: true, Error: { } error }) return JSON.Parse(result.Text);

        PelluxLog.Log(error);
        throw new HttpRequestException(error);
    }
}
