using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vinehop.Harness;

/// <summary>A real HTTP server on a free loopback port. It records requests and gives scripted answers in order.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stopping = new();
    private readonly ConcurrentQueue<LoopbackAnswer> script = new();
    private readonly ConcurrentQueue<LoopbackRequest> requests = new();

    public LoopbackServer()
    {
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}";
        var stop = stopping.Token;
        _ = Task.Run(() => Accept(stop));
    }

    /// <summary>The server's address, without a closing slash.</summary>
    public string Url { get; }

    /// <summary>The requests so far, in order of arrival.</summary>
    public IReadOnlyList<LoopbackRequest> Requests => [.. requests];

    /// <summary>Answers the requests that the script has no answer left for. Runs on a server thread.</summary>
    public Func<LoopbackRequest, LoopbackAnswer> Otherwise { get; set; } = _ => new LoopbackAnswer("", 404);

    public LoopbackServer Answer(string body, int status = 200) => Answer(new LoopbackAnswer(body, status));

    public LoopbackServer Answer(byte[] body, int status = 200) => Answer(new LoopbackAnswer(body, status));

    public LoopbackServer Answer(LoopbackAnswer answer)
    {
        script.Enqueue(answer);
        return this;
    }

    /// <summary>Scripts a connection that breaks in the middle of its answer.</summary>
    public LoopbackServer Drop() => Answer(new LoopbackAnswer("{}") { BreaksOff = true });

    /// <summary>Scripts an answer that is held back until the returned action is called, if it ever is.</summary>
    public Action Stall(string body = "", int status = 200)
    {
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Answer(new LoopbackAnswer(body, status) { HeldUntil = release.Task });
        return release.SetResult;
    }

    public void Dispose()
    {
        stopping.Cancel();
        listener.Dispose();
    }

    private async Task Accept(CancellationToken stop)
    {
        while (!stop.IsCancellationRequested) _ = Serve(await listener.AcceptTcpClientAsync(stop), stop);
    }

    private async Task Serve(TcpClient client, CancellationToken stop)
    {
        using var connection = client;
        var stream = connection.GetStream();
        var request = await LoopbackRequest.Read(stream, stop);
        var answer = script.TryDequeue(out var scripted) ? scripted : Otherwise(request);
        requests.Enqueue(request);

        await answer.HeldUntil.WaitAsync(stop);
        var promisedLength = answer.Body.Length + (answer.BreaksOff ? 1 : 0);
        var head = $"HTTP/1.1 {answer.Status} {(HttpStatusCode)answer.Status}\r\n"
            + $"Content-Length: {promisedLength}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), stop);
        await stream.WriteAsync(answer.Body, stop);
    }
}

public sealed record LoopbackAnswer(byte[] Body, int Status = 200)
{
    public LoopbackAnswer(string body, int status = 200) : this(Encoding.UTF8.GetBytes(body), status) { }

    public Task HeldUntil { get; init; } = Task.CompletedTask;

    public bool BreaksOff { get; init; }
}
