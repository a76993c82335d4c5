/*
 * Sends real requests to a loopback server and checks how answers and failures are reported. Each
 * test gets its own app and server, queues the answers it needs, and uses app.Value to run the app
 * until the result is there. Failures arrive as results with an error, not as exceptions.
 */
namespace Vinehop.Engine.Tests;

public sealed class HttpTests : IDisposable
{
    private readonly TestApp app = new();
    private readonly LoopbackServer server = new();

    public void Dispose()
    {
        server.Dispose();
        app.Dispose();
    }

    [Fact]
    public void An_error_status_comes_with_its_body_on_the_main_thread()
    {
        server.Answer("\uFEFFgone é", 410);
        var request = Http.Get($"{server.Url}/a?b=1");
        // The continuation notes its own thread, since that is where callers handle the answer.
        var (result, onMainThread) = app.Value(request.Then(answer => (answer, App.Current.IsMainThread)));

        Assert.True(onMainThread && result is { IsHttpError: true, IsNetworkError: false });
        // The byte order mark is not part of the text.
        Assert.Equal(("gone é", "HTTP/1.1 410 Gone"), (result.Text, result.Error));
        Assert.Equal(("GET", "/a?b=1"), (server.Requests[0].Method, server.Requests[0].Path));
    }

    [Theory]
    [InlineData("https://api.example.invalid/a", Http.UnresolvedHost)]
    [InlineData("not an address", "URI")]
    [InlineData("file:///etc/passwd", "scheme")]
    public void An_address_that_leads_nowhere_is_a_network_error(string url, string error)
    {
        var result = app.Value(Http.Get(url));
        Assert.True(result.IsNetworkError);
        Assert.Contains(error, result.Error);
    }

    [Fact]
    public void A_file_name_cannot_add_headers_to_its_part()
    {
        var form = new HttpForm();
        // Left as it is, the quote would end the file name and the line break would start a header
        // of its own.
        form.AddFile("file", [1], "a\"\r\nContent-Type: text/html");
        app.Value(Http.Post(server.Url, form));
        Assert.Equal("application/octet-stream", server.Requests[0].File.MimeType);
    }

    [Fact]
    public void A_download_leaves_a_file_only_when_it_is_whole()
    {
        var path = Path.Combine(app.Host.DataFolder, "media", "clip.bin");
        // One answer for each download below, in order: a dropped connection, an error with a
        // body, and a whole file.
        server.Drop().Answer("missing", 404).Answer([0, 255]);
        Assert.NotNull(app.Value(Http.Download(server.Url, path)).Error);
        Assert.NotNull(app.Value(Http.Download(server.Url, path)).Error);
        // Neither a broken transfer nor the body of the 404 may be left under the final name.
        Assert.False(File.Exists(path));

        Assert.Null(app.Value(Http.Download(server.Url, path)).Error);
        Assert.Equal([0, 255], File.ReadAllBytes(path));
    }
}
