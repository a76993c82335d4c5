namespace Vinehop.Game.Tests;

/// <summary>Content that the game cannot start without ends the run with the file's name, rather than hang on the logo.</summary>
public sealed class DamagedContentTests
{
    private const double Patience = 10;

    private static readonly string shipped = ContentFolder.Locate()!;

    [Theory]
    [InlineData("scenes/gameplay.json", true)]
    [InlineData("levels/normal.json", true)]
    [InlineData("templates/player.json", true)]
    [InlineData("ui/main-menu.json", false)]
    [InlineData("patterns/1/cascade.json", false)]
    [InlineData("resources/PelluxData/ApplicationSettings.json", false)]
    [InlineData("resources/Analytics/AnalyticsConfig.json", true)]
    [InlineData("resources/PelluxData/PelluxStaticData.json", true)]
    public void A_file_cut_short_or_of_the_wrong_shape_ends_the_start(string path, bool cut)
    {
        var host = new TestHost();
        string text = File.ReadAllText(Path.Combine(shipped, path));
        host.Files[path] = cut ? text[..(text.Length / 2)] : "[]";
        AssertEndsNaming(path, host);
    }

    [Fact]
    public void A_missing_file_of_poses_ends_the_start()
    {
        var copy = Directory.CreateTempSubdirectory("vinehop-content");
        try
        {
            foreach (var folder in Directory.GetDirectories(shipped).Where(folder => Path.GetFileName(folder) != "skins"))
                Directory.CreateSymbolicLink(Path.Combine(copy.FullName, Path.GetFileName(folder)), folder);
            Directory.CreateDirectory(Path.Combine(copy.FullName, "skins"));
            Directory.CreateSymbolicLink(Path.Combine(copy.FullName, "skins", "figures"), Path.Combine(shipped, "skins", "figures"));

            AssertEndsNaming("skins/poses.json: no such file", new TestHost { ContentRoot = copy.FullName });
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private static void AssertEndsNaming(string text, TestHost host)
    {
        using var game = TestGame.Launched(host: host);
        game.PlayUntil(() => game.App.IsQuitRequested, Patience);

        Assert.Contains(text, Assert.IsType<ContentException>(game.App.Failure).Message);

        // Quitting runs into the same damage again.
        game.App.Dispose();
        Assert.NotEmpty(game.TakeExceptions());
    }
}
