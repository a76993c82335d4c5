/*
 * Checks what a request looks like when it reaches the server and how each kind of reply or
 * failure comes back to the caller. Tests queue answers on the loopback server, send through
 * RequestHandler or WebRequest, and use Game.Value or Game.Error to wait for the promise to
 * resolve or reject. Answers are used up in the order they were queued, so the order of the calls
 * matters.
 */
using Korvex;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.Request;
using Korvex.Services.GamingCloud;
using Korvex.Tools.NET;

namespace Vinehop.Sdk.Tests;

public class RequestTests : BackendTest
{
    [Fact]
    public void A_player_request_carries_the_slugs_its_parameters_and_the_common_fields()
    {
        Game.Host.Device.Language = "fr-CA";
        Succeed("""{"coins": 4}""");
        // The caller's own "device" must lose to the common field, so the form holds android and
        // not "mine". The array travels as JSON text, and fr-CA is shortened to fr.
        JSONObject parameters = new() { { "name", "a&b=é +" }, { "ids", new JSONArray { 1, 2 } }, { "device", "mine" } };

        Assert.Equal(4, Game.Value(RequestHandler.Post("/user/get/profile", parameters)).Data!["coins"].AsInt);
        Assert.Equal(["/korvex.vinehop/user/get/profile"], Paths);
        Assert.Equal(
            ["name=a&b=é +", "ids=[1,2]", "device=android", "app_version=1.0.0", "language=fr"],
            Server.Requests[0].Form.Select(field => $"{field.Key}={field.Value}"));
    }

    [Fact]
    public void Without_an_application_a_signed_request_goes_to_api_with_a_timestamp_and_no_version()
    {
        // Without an application the path starts with /api and app_version is left out. The
        // timestamp comes with the signed route.
        ApplicationController.DeselectApplication();
        Succeed();
        Game.Value(RequestHandler.Post("/signed/pay"));

        Assert.Equal(["/api/signed/pay"], Paths);
        Assert.Equal(["timestamp", "language", "device"], Server.Requests[0].Form.Keys);
        Assert.Equal(DataCache.GetTimeStamp(), long.Parse(Server.Requests[0].Form["timestamp"]));
    }

    [Theory]
    [InlineData("shot.png", "image/png")]
    [InlineData("pack.assetbundle", "text")]
    [InlineData("notes", "application/octet-stream")]
    public void A_file_travels_as_a_part_beside_the_fields(string name, string type)
    {
        // Holds CR, LF and two hyphens, the way a multipart boundary begins, so the content must
        // not be cut there. The 0 and 255 show that it is not treated as text.
        byte[] bytes = [0, 13, 10, 45, 45, 255];
        Succeed();
        // A full address is used as it is: the path arrives as /upload, with no slug in front.
        Game.Value(RequestHandler.Post($"{Server.Url}/upload", file: new FormFile(bytes, name)));

        var request = Assert.Single(Server.Requests);
        Assert.Equal(("/upload", "android"), (request.Path, request.Form["device"]));
        Assert.Equal(("file", name, type), (request.File.Name, request.File.FileName, request.File.MimeType));
        Assert.Equal(bytes, request.File.Bytes);
    }

    [Fact]
    public void A_sprite_is_attached_without_the_rest_of_its_sheet()
    {
        var sheet = new Texture(4, 4);
        sheet.SetPixel(2, 1, Color.White);
        // The white pixel at (2, 1) is the corner of the rectangle, so in the 2 by 3 image sent it
        // must land at (0, 0).
        var file = new FormFile(new Sprite(sheet, new Rect(2, 1, 2, 3), default), "icon.png");

        var sent = Texture.Decode(file.Bytes!)!;
        Assert.Equal((2, 3, Color.White, "image/png"), (sent.Width, sent.Height, sent.GetPixel(0, 0), file.MimeType));
    }

    [Fact]
    public void A_file_is_named_after_its_path_and_has_no_bytes_when_it_cannot_be_read()
    {
        var path = Path.Combine(Game.Host.DataFolder, "rules.json");
        Assert.Null(new FormFile(path).Bytes);

        File.WriteAllBytes(path, [1, 2]);
        var file = new FormFile(path);
        Assert.Equal((path, "rules.json", "text/json"), (file.Path, file.Name, file.MimeType));
        Assert.Equal([1, 2], file.Bytes);
    }

    /// <summary>
    /// The first error in the list decides, so 702 wins over 1. A code without a name, such as
    /// 12345, is kept as its number, and a body with no status or no object gives UNKNOWN_ERROR.
    /// </summary>
    [Theory]
    [InlineData("""{"status":0,"errors":[{"code":702,"message":"m"},{"code":1}]}""", ERROR_STATUS.ALREADY_OPERATED)]
    [InlineData("""{"status":2,"errors":[{"code":12345}]}""", (ERROR_STATUS)12345)]
    [InlineData("""{"data":{}}""", ERROR_STATUS.UNKNOWN_ERROR)]
    [InlineData("[1]", ERROR_STATUS.UNKNOWN_ERROR)]
    [InlineData("null", ERROR_STATUS.UNKNOWN_ERROR)]
    public void Anything_but_a_success_envelope_rejects(string body, ERROR_STATUS code)
    {
        Server.Answer(body);
        Assert.Equal(code, Assert.IsType<KorvexError>(Game.Error(RequestHandler.Post("/a"))).Code);
    }

    [Fact]
    public void Each_transport_failure_is_one_rejection_on_the_main_thread()
    {
        // In turn: a dropped connection, a body that is not JSON, an empty body, and a success
        // envelope under HTTP status 500. Four requests and four callbacks show that none is
        // retried or reported twice.
        Server.Drop().Answer("<html>").Answer("").Answer("""{"status":1}""", 500);
        var rejections = new List<bool>();
        for (var i = 0; i < 4; i++) Game.Error(RequestHandler.Post("/a").OnError(_ => rejections.Add(App.Current.IsMainThread)));

        Assert.Equal([true, true, true, true], rejections);
        Assert.Equal(4, Server.Requests.Count);
    }

    [Fact]
    public void Frames_go_on_while_the_server_stalls_until_the_time_out_in_milliseconds()
    {
        Server.Stall();
        WorkspaceSettings.Instance.RequestTimeout = 2000;
        var request = RequestHandler.Post("/a");
        // Waits for the request to arrive before time is played. The 1.9 and 0.2 seconds below
        // then fall on either side of the 2000 millisecond limit.
        Game.AwaitFrozen(() => Server.Requests.Count == 1);

        Game.Play(1.9);
        Assert.True(request.IsPending);
        Game.Play(0.2);
        Assert.Equal(Http.TimedOut, Game.Error(request).Message);
    }

    [Fact]
    public void The_shipped_backend_does_not_resolve()
    {
        // Drops the loopback address that the constructor had set.
        Game.Restart();
        Assert.Equal("Cannot resolve destination host", Game.Error(RequestHandler.Post("/a")).Message);
        Assert.Equal("Cannot resolve destination host", Game.Error(SDK.Ping()).Message);
    }

    [Fact]
    public void An_administrative_request_needs_a_session_and_a_wrong_token_closes_it()
    {
        // Rejected without reaching the server, as the list of paths below shows only the two
        // later requests.
        Assert.Equal(ERROR_STATUS.NOT_LOGGED_IN, Assert.IsType<KorvexError>(RequestHandler.PostAsAdmin("/admin/a").Error).Code);

        LogIn();
        // Code 601 on a player request leaves the staff session open; the same code on an
        // administrative request closes it.
        Fail(601);
        Game.Error(RequestHandler.Post("/player"));
        Assert.True(MemberController.IsSessionOpen());

        Fail(601);
        Game.Error(RequestHandler.PostAsAdmin("/admin/a", useAppSlug: false));
        Assert.False(MemberController.IsSessionOpen());
        Assert.Equal(["/korvex.vinehop/player", "/korvex/admin/a"], Paths);
        // An administrative request sends its own device fields and the token, without app_version
        // or language.
        Assert.Equal("device=editor&deviceId=ADMIN_virtual-device&token=secret", Server.Requests[1].Text);
    }

    /// <summary>
    /// Reading and writing must give back the very same text, key order included. In the readable
    /// form, status 0 becomes ERROR and code 404 becomes PAGE_NOT_FOUND.
    /// </summary>
    [Fact]
    public void An_envelope_reads_and_writes_itself()
    {
        const string text = """{"data":{"new_user":true,"mergeFrom":"u1"},"status":0,"errors":[{"code":404,"message":"m"}]}""";
        var login = new LoginResponse(new APIResponse(JSON.Parse(text).AsObject!));

        Assert.Equal((true, "u1", text), (login.IsNewUser, login.MergeFrom, login.Value));
        Assert.Equal(
            $"Status : ERROR\nData : {login.Data!.Value}\nErrors : [\tCode : PAGE_NOT_FOUND\n\tMessage : m\n]", login.ToString());
    }

    [Fact]
    public void The_plain_transports_differ_in_what_they_accept()
    {
        // One answer for each call below: GetRequest reads JSON even under status 500,
        // DownloadTextFile rejects that status, and DownloadJSON rejects broken JSON but resolves
        // to null for an array. PostRequest without fields sends a filler pair.
        Server.Answer("[7]", 500).Answer("text", 500).Answer("{oops").Answer("[1]").Answer("{}");

        Assert.Equal(7, Game.Value(WebRequest.GetRequest(Server.Url))[0].AsInt);
        Assert.Contains("500", Game.Error(WebRequest.DownloadTextFile(Server.Url)).Message);
        Assert.Equal($"Can't parse content at url : {Server.Url}", Game.Error(WebRequest.DownloadJSON(Server.Url)).Message);
        Assert.Null(Game.Value(WebRequest.DownloadJSON(Server.Url)));
        Game.Value(WebRequest.PostRequest(Server.Url, null));
        Assert.Equal("Fill=Empty", Server.Requests[^1].Text);
    }

    /// <summary>
    /// Parameters join an existing query with an ampersand and go in before the fragment. The
    /// question mark in "u#top?" belongs to the fragment, so it does not count as a query.
    /// </summary>
    [Theory]
    [InlineData("u", "u?a=1&b%20c=x%26y%3Dz")]
    [InlineData("u?x=0", "u?x=0&a=1&b%20c=x%26y%3Dz")]
    [InlineData("u#top?", "u?a=1&b%20c=x%26y%3Dz#top?")]
    public void A_query_is_percent_encoded(string url, string built) =>
        Assert.Equal(built, WebRequest.BuildQueryString(url, new JSONObject { { "a", 1 }, { "b c", "x&y=z" } }));
}
