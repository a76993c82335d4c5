/*
 * Covers what the workspace writes for a build: the fastlane files of a team, filled from
 * templates with the application's values, and the compile symbols derived from the settings. The
 * settings objects are shared instances, so each test sets what it needs before the call that
 * writes. Results are read back from disk or from SymbolsManager.
 */
using Korvex.Services.DevTools;
using Korvex.Services.GamingCloud;

namespace Vinehop.Sdk.Tests;

public sealed class BuildToolingTests : IDisposable
{
    private readonly TestApp app = new();

    /// <summary>
    /// Generated files then land in the test app's data folder, which is where Read looks.
    /// </summary>
    public BuildToolingTests() => BuildSettings.Instance.ProjectFolder = app.Host.DataFolder;

    public void Dispose() => app.Dispose();

    [Fact]
    public void Selecting_an_application_writes_its_teams_build_files()
    {
        // Must precede the selection, which writes the files for the team named here.
        WorkspaceSettings.Instance.BuildTeamName = "KORVEX";
        ApplicationController.SelectApplication("vinehop");

        var fastfile = Read(BuildTeam.FastFilePath);
        Assert.Contains("git_branch: 'korvex'", fastfile);
        Assert.Contains("key.alias' => 'vinehop'", fastfile);
        // The application sets no password of its own, so the default is written.
        Assert.Contains($"key.password' => '{BuildSettings.Instance.DefaultKeyStorePassword}'", fastfile);
        Assert.Contains($"apple_id '{BuildTeam.Korvex.AppleId}'", Read(BuildTeam.AppFilePath));
        // A left-over "{{" would be a placeholder that was not filled.
        Assert.DoesNotContain("{{", fastfile + Read(BuildTeam.AppFilePath));
    }

    [Fact]
    public void Values_cannot_break_out_of_the_script_and_the_password_is_not_logged()
    {
        BuildTeam.DefaultTeam.CreateFastLaneFiles(new Application
        {
            Name = @"x\'); system('rm",
            StoreConfig = { AndroidKeyStorePassword = "pa$$1word" },
        });

        Assert.Contains(@"output_name: 'x\\\'); system(\'rm')", Read(BuildTeam.FastFilePath));
        Assert.Contains("'pa$$1word'", Read(BuildTeam.FastFilePath));
        Assert.DoesNotContain(app.Log, entry => entry.Message.Contains("pa$$1word"));
    }

    [Fact]
    public void The_teams_have_distinct_names_that_are_matched_exactly()
    {
        Assert.Equal(35, BuildTeam.GetDictionary().Count);
        Assert.Same(BuildTeam.DefaultTeam, BuildTeam.FindBuildTeam("Default Team"));
        Assert.Null(BuildTeam.FindBuildTeam("Korvex"));
    }

    [Fact]
    public void Saving_the_workspace_brings_the_symbols_up_to_date()
    {
        var settings = WorkspaceSettings.Get();
        settings.Save(JSON.Parse("""{"customSymbols": {"OLD": true}}""").AsObject);
        // OLD is missing from this second save and must turn false, not vanish. LOCAL yields both
        // the address built from localIP and the symbol QX_LOCAL.
        settings.Save(JSON.Parse("""{"environment": "LOCAL", "localIP": "10.0.0.2", "customSymbols": {"NEW": true}}""").AsObject);

        Assert.Equal("http://10.0.0.2:3000", settings.GetUrl());
        Assert.Equal(
            """{"independentSymbols":{"OLD":false,"NEW":true},"dependentSymbols":{"ENVIRONMENT":"QX_LOCAL"}}""",
            SymbolsManager.Get().ToJSON().Value);
    }

    private string Read(string path) => File.ReadAllText(Path.Combine(app.Host.DataFolder, path));
}
