/*
 * Checks reading, writing and deleting of shipped files against a real temporary folder. Each test
 * puts its files there, starts an app with that folder as content root, and compares the results
 * with what is on disk. Files directly in the content folder lie outside the shipped one, which is
 * how the tests probe the boundary.
 */
using Korvex.Tools.Orvel.OLD;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Vinehop.Sdk.Tests;

public sealed class StreamingAssetsTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each case, so every case has a folder of its own, deleted
    /// in Dispose.
    /// </summary>
    private readonly string content = Directory.CreateTempSubdirectory("vinehop-content").FullName;

    public StreamingAssetsTests() => Directory.CreateDirectory(Path.Combine(content, "shipped"));

    public void Dispose() => Directory.Delete(content, recursive: true);

    /// <summary>
    /// A byte order mark, comments and a trailing comma are accepted. An empty array, a first
    /// element that is not an object, or a file that is not an array gives null and no error.
    /// </summary>
    [Theory]
    [InlineData("\uFEFF[{\"a\":1},{}]", "{\"a\":1}")]
    [InlineData("// The one record.\n[{\"a\":1}, /* more to come */]", "{\"a\":1}")]
    [InlineData("[]", null)]
    [InlineData("[5]", null)]
    [InlineData("{\"a\":1}", null)]
    public void An_object_is_the_first_element_of_its_file_and_comes_in_a_later_frame(string text, string? expected)
    {
        File.WriteAllText($"{content}/shipped/a.json", text);
        using var app = Start();
        var read = StreamingAssets.GetObject("a.json");

        // Even a file that exists is not answered within the call, so callers have to wait.
        Assert.True(read.IsPending);
        Assert.Equal(expected, app.Value(read)?.Value);
    }

    [Theory]
    [InlineData("missing.json")]
    [InlineData("../secret.json")]
    [InlineData("medias/../../secret.json")]
    [InlineData("..\\secret.json")]
    [InlineData("{content}/secret.json")]
    public void Nothing_outside_the_shipped_folder_is_read_written_or_deleted(string path)
    {
        // Attribute arguments must be constants, so the absolute path is completed here.
        path = path.Replace("{content}", content);
        File.WriteAllText($"{content}/secret.json", "[]");
        // The authoring tool may write, so an unchanged file below is due to its path and not to a
        // lack of permission.
        using var app = Start(isAuthoringTool: true);

        // A path that leads outside gets the same message as a file that does not exist.
        Assert.Equal($"Cannot find {ShippedFiles.Root}/{path}.", app.Error(StreamingAssets.GetFile(path)).Message);
        StreamingAssets.WriteFile(path, "changed");
        StreamingAssets.RemoveFile(path);
        Assert.Equal("[]", File.ReadAllText($"{content}/secret.json"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Only_the_authoring_tool_writes_and_deletes(bool isAuthoringTool)
    {
        Directory.CreateDirectory($"{content}/shipped/Ghosts");
        // Written directly to disk, so that there is something to delete even when the app may not
        // write.
        File.WriteAllText($"{content}/shipped/Ghosts/2.json", "[]");
        using var app = Start(isAuthoringTool);
        StreamingAssets.SaveObject("Ghosts/1.json", new JSONObject { { "a", 1 } });
        // The object is saved as an array of one, the form in which GetObject expects it.
        Assert.Equal(isAuthoringTool ? """[{"a":1}]""" : null, ShippedFiles.ReadText("Ghosts/1.json"));

        StreamingAssets.RemoveFile("Ghosts/1.json");
        StreamingAssets.RemoveFile("Ghosts/2.json");
        Assert.Equal((false, !isAuthoringTool), (ShippedFiles.Exists("Ghosts/1.json"), ShippedFiles.Exists("Ghosts/2.json")));
    }

    /// <summary>
    /// A name without a folder gets the prefix, except symbols.json, and a path with a folder stays
    /// as it is.
    /// </summary>
    [Theory]
    [InlineData("shop.json", "LOCAL_shop.json")]
    [InlineData("Ghosts/1.json", "Ghosts/1.json")]
    [InlineData("symbols.json", "symbols.json")]
    public void The_local_environment_prefixes_plain_names(string path, string resolved) =>
        Assert.Equal(resolved, StreamingAssets.GetStreamingAssetPath(path, ENVIRONMENT.LOCAL));

    private TestApp Start(bool isAuthoringTool = false) =>
        new(new TestHost { ContentRoot = content, IsAuthoringTool = isAuthoringTool });
}
