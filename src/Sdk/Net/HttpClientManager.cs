using System.Net.Http.Headers;
using System.Text;

namespace Vinehop.Sdk;

/// <summary>Sends POST requests strictly one at a time, in the order they were made. Used from the main thread.</summary>
public sealed class HttpClientManager
{
    private readonly Queue<QueueModel> _requestQueue = new();
    private bool _processingQueue;

    public static HttpClientManager Instance => App.State<HttpClientManager>();

    /// <summary>A new, empty set of headers to fill.</summary>
    public static HttpRequestHeaders RequestHeaders => new HttpRequestMessage().Headers;

    public static HttpRequestMessage CreatePostMessage(Uri endpoint, HttpRequestHeaders headers, HttpContent content)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, endpoint) { Content = content };
        foreach (var (name, values) in headers) request.Headers.Add(name, values);
        return request;
    }

    public Task<HttpResponseMessage> PostJsonAsync(
        string endpoint, string json, HttpRequestHeaders? headers = null, CancellationToken cancellation = default) =>
        PostJsonAsync(new Uri(endpoint), json, headers, cancellation);

    public Task<HttpResponseMessage> PostJsonAsync(
        Uri endpoint, string json, HttpRequestHeaders? headers = null, CancellationToken cancellation = default)
    {
        headers ??= RequestHeaders;
        headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        return PostAsync(endpoint, new StringContent(json, Encoding.UTF8), headers, cancellation);
    }

    public Task<HttpResponseMessage> PostAsync(
        string endpoint, HttpContent content, HttpRequestHeaders? headers = null, CancellationToken cancellation = default) =>
        PostAsync(new Uri(endpoint), content, headers, cancellation);

    /// <summary>
    /// Queues a request. A failure to send it fails this caller only; cancelled while it waits, it is never sent, and while
    /// it is under way, it is abandoned.
    /// </summary>
    public Task<HttpResponseMessage> PostAsync(
        Uri endpoint, HttpContent content, HttpRequestHeaders? headers = null, CancellationToken cancellation = default)
    {
        var model = new QueueModel(CreatePostMessage(endpoint, headers ?? RequestHeaders, content), new(), cancellation);
        _requestQueue.Enqueue(model);
        App.Current.StartTask(FlushRequestsQueue);
        return model.ResponseMessage.Task;
    }

    public async Task FlushRequestsQueue()
    {
        if (_processingQueue) return;

        _processingQueue = true;
        while (_requestQueue.TryDequeue(out var model))
        {
            using var request = model.RequestMessage;
            try
            {
                model.Cancellation.ThrowIfCancellationRequested();
                model.ResponseMessage.SetResult(await Http.SendAsync(request, model.Cancellation));
            }
            catch (Exception failure)
            {
                model.ResponseMessage.SetException(failure);
            }
        }

        _processingQueue = false;
    }

    private sealed record QueueModel(
        HttpRequestMessage RequestMessage,
        TaskCompletionSource<HttpResponseMessage> ResponseMessage,
        CancellationToken Cancellation);
}
