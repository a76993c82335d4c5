using System.Security.Authentication;

namespace Vinehop.Engine;

/// <summary>One app's HTTP client. Ending the app abandons the requests under way.</summary>
internal sealed class HttpTransport : IDisposable
{
    private readonly App app = App.Current;
    private readonly ReservedHostFilter handler;
    private readonly HttpClient patientClient;
    private readonly HttpClient defaultClient;

    public HttpTransport()
    {
        handler = new ReservedHostFilter(new SocketsHttpHandler
        {
            // Connections are kept alive, but not so long that a changed DNS record goes unnoticed.
            PooledConnectionLifetime = TimeSpan.FromMinutes(1),
#pragma warning disable CA5398 // The system's choice may still include versions before 1.2.
            SslOptions = { EnabledSslProtocols = SslProtocols.Tls12 | SslProtocols.Tls13 },
#pragma warning restore CA5398
        });
        patientClient = new HttpClient(handler, disposeHandler: false) { Timeout = Timeout.InfiniteTimeSpan };
        defaultClient = new HttpClient(handler, disposeHandler: false);
    }

    public Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation) =>
        Task.Run(() => defaultClient.SendAsync(request, cancellation), cancellation);

    /// <summary>Posts the content, or gets the address when there is none.</summary>
    /// <param name="onSuccess">Runs off the main thread; its failure is the request's.</param>
    public Promise<HttpResult> Send(string url, HttpContent? content, TimeSpan? timeout, Action<HttpResult>? onSuccess = null)
    {
        var promise = new Promise<HttpResult>();
        var deadline = new CancellationTokenSource(timeout ?? Timeout.InfiniteTimeSpan, Time.Clock);
        _ = Task.Run(async () =>
        {
            using (deadline)
            {
                var result = await Exchange(url, content, onSuccess, deadline.Token);
                app.Post(() => promise.Resolve(result));
            }
        });
        return promise;
    }

    public void Dispose()
    {
        patientClient.Dispose();
        defaultClient.Dispose();
        handler.Dispose();
    }

    private async Task<HttpResult> Exchange(
        string url, HttpContent? content, Action<HttpResult>? onSuccess, CancellationToken deadline)
    {
        try
        {
            using var request = new HttpRequestMessage(content is null ? HttpMethod.Get : HttpMethod.Post, url);
            request.Content = content;
            using var response = await patientClient.SendAsync(request, deadline);
            var status = (int)response.StatusCode;
            var error = status >= 400 ? $"HTTP/{response.Version} {status} {response.ReasonPhrase}" : null;
            var result = new HttpResult(status, await response.Content.ReadAsByteArrayAsync(deadline), error);
            if (error is null) onSuccess?.Invoke(result);
            return result;
        }
        catch (Exception error)
        {
            // Whatever went wrong, from a malformed address on, the caller must hear of it.
            return HttpResult.NetworkError(error switch
            {
                OperationCanceledException when deadline.IsCancellationRequested => Http.TimedOut,
                HttpRequestException { HttpRequestError: HttpRequestError.NameResolutionError } => Http.UnresolvedHost,
                _ => error.GetBaseException().Message,
            });
        }
    }

    /// <summary>Names under ".invalid" never resolve (RFC 6761), so neither DNS nor a proxy is asked about them.</summary>
    private sealed class ReservedHostFilter(HttpMessageHandler inner) : DelegatingHandler(inner)
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
            request.RequestUri?.Host.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase) == true
                ? throw new HttpRequestException(HttpRequestError.NameResolutionError, Http.UnresolvedHost)
                : base.SendAsync(request, cancellationToken);
    }
}
