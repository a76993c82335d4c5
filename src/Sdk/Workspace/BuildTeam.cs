using Korvex.Services.DevTools.FastFile;

namespace Korvex.Services.GamingCloud;

/// <summary>A publishing account under which a game is built. The rows come from <see cref="BuildSettings"/>.</summary>
public sealed class BuildTeam
{
    public const string FastFileDir = "fastlane";
    public const string AppFilePath = $"{FastFileDir}/Appfile";
    public const string FastFilePath = $"{FastFileDir}/Fastfile";

    private const string PublisherName = "KORVEX";

    private BuildTeam(
        string name, string? buildCompany, string appleId, string itcTeamId, string teamId, SplashScreenTeam splashScreen)
    {
        Name = name;
        BuildCompany = buildCompany ?? name.ToLowerInvariant().Replace(" ", "");
        AppleId = appleId;
        ItcTeamId = itcTeamId;
        TeamId = teamId;
        SplashScreen = splashScreen;
    }

    /// <summary>The default team, the individual accounts, and last the publisher's own.</summary>
    public static IReadOnlyList<BuildTeam> orderedList => App.State<Table>().Rows;

    public static BuildTeam DefaultTeam => orderedList[0];

    public static BuildTeam Korvex => orderedList[^1];

    public string AppleId { get; }

    public string ItcTeamId { get; }

    public string TeamId { get; }

    public string Name { get; }

    /// <summary>The team's short lower-case key, which names the branch of its signing certificates.</summary>
    public string BuildCompany { get; }

    public SplashScreenTeam SplashScreen { get; }

    public static BuildTeam? FindBuildTeam(string? name) => orderedList.FirstOrDefault(team => team.Name == name);

    public static bool IsKorvexName(string? name) => name == PublisherName;

    /// <summary>Every team's name mapped to itself, as a drop-down list wants it.</summary>
    public static Dictionary<string, string> GetDictionary() => orderedList.ToDictionary(team => team.Name, team => team.Name);

    /// <summary>Writes the build files of the selected application.</summary>
    /// <returns>False when none is selected.</returns>
    public bool LoadApplication()
    {
        if (ApplicationController.GetSelectedApplication() is not { } application) return false;

        CreateFastLaneFiles(application);
        return true;
    }

    public void CreateFastLaneFiles(Application application)
    {
        var project = BuildSettings.Instance.ProjectFolder;
        FastlaneFileGenerator.CreateFastFile(
            application, BuildCompany, Path.Combine(project, FastFilePath), "Templates/Fastfile_template");
        FastlaneFileGenerator.CreateAppFile(
            application.StoreConfig.iOSBundleId, AppleId, ItcTeamId, TeamId, Path.Combine(project, AppFilePath),
            "Templates/Appfile_template");
    }

    private sealed class Table
    {
        public readonly BuildTeam[] Rows =
        [
            new("Default Team", "default", "default", "default", "default", SplashScreenTeam.Default),
            .. BuildSettings.Instance.Accounts.Select(account => Row(account.Name, account, SplashOf(account))),
            Row(PublisherName, BuildSettings.Instance.Publisher, SplashScreenTeam.Korvex),
        ];

        private static BuildTeam Row(string name, BuildSettings.Account account, SplashScreenTeam splash) =>
            new(name, account.BuildCompany, account.AppleId, account.ItcTeamId, account.TeamId, splash);

        private static SplashScreenTeam SplashOf(BuildSettings.Account account) =>
            account.SplashImage is { } image ? SplashScreenTeam.OnBlack(image) : SplashScreenTeam.Default;
    }
}
