namespace Vinehop.Engine;

/// <summary>HTTP over one shared client. No frame waits for it.</summary>
/// <remarks>The promises always resolve, on the main thread and never inside the call; failures are in the result.</remarks>
public static class Http
{
    public const string UnresolvedHost = "Cannot resolve destination host";
    public const string TimedOut = "Request timeout";

    private static HttpTransport Transport => App.State<HttpTransport>();

    /// <param name="timeout">Measured on the app's clock. Without one the request waits as long as it takes.</param>
    public static Promise<HttpResult> Get(string url, TimeSpan? timeout = null) => Transport.Send(url, null, timeout);

    /// <inheritdoc cref="Get"/>
    public static Promise<HttpResult> Post(string url, HttpForm form, TimeSpan? timeout = null) =>
        Transport.Send(url, form.ToContent(), timeout);

    /// <summary>Gets the address into a file, which only appears once it is whole.</summary>
    public static Promise<HttpResult> Download(string url, string path, TimeSpan? timeout = null) =>
        Transport.Send(url, null, timeout, result => SaveBody(result, path));

    /// <summary>Sends any request, for callers that work with tasks. It fails as <see cref="HttpClient"/> does.</summary>
    public static Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation = default) =>
        Transport.SendAsync(request, cancellation);

    private static void SaveBody(HttpResult result, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var partial = $"{path}.part";
        File.WriteAllBytes(partial, result.Bytes);
        File.Move(partial, path, overwrite: true);
    }
}
