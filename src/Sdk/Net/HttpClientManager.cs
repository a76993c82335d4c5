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

    public Task<HttpResponseMessage> PostJsonAsync(string endpoint, string json, HttpRequestHeaders? headers = null) =>
        PostJsonAsync(new Uri(endpoint), json, headers);

    public Task<HttpResponseMessage> PostJsonAsync(Uri endpoint, string json, HttpRequestHeaders? headers = null)
    {
        headers ??= RequestHeaders;
        headers.Accept.Add(new MediaTypeWithQualityHeaderValue("application/json"));
        return PostAsync(endpoint, new StringContent(json, Encoding.UTF8), headers);
    }

    public Task<HttpResponseMessage> PostAsync(string endpoint, HttpContent content, HttpRequestHeaders? headers = null) =>
        PostAsync(new Uri(endpoint), content, headers);

    /// <summary>Queues a request. A failure to send it fails this caller only.</summary>
    public Task<HttpResponseMessage> PostAsync(Uri endpoint, HttpContent content, HttpRequestHeaders? headers = null)
    {
        var model = new QueueModel(CreatePostMessage(endpoint, headers ?? RequestHeaders, content), new());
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
                model.ResponseMessage.SetResult(await Http.SendAsync(request));
            }
            catch (Exception failure)
            {
                model.ResponseMessage.SetException(failure);
            }
        }

        _processingQueue = false;
    }

    private sealed record QueueModel(
        HttpRequestMessage RequestMessage, TaskCompletionSource<HttpResponseMessage> ResponseMessage);
}
