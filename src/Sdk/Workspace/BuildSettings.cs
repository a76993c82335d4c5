using Korvex.Tools.PelluxData;

namespace Korvex.Services.GamingCloud;

/// <summary>The publishing accounts and signing secrets that build files are generated from.</summary>
public sealed class BuildSettings : SettingsAssetSingleton<BuildSettings>
{
    /// <summary>Where the build files' folder is made; empty for the working directory.</summary>
    public string ProjectFolder = "";

    public string SplashScreenFolder = "";

    /// <summary>For an application that has no keystore password of its own.</summary>
    public string DefaultKeyStorePassword = "";

    /// <summary>Opens the publisher's signing keystore.</summary>
    public string AndroidStorePassword = "";

    public Account Publisher = new();

    public List<Account> Accounts = [];

    public override void OnInit() { }

    [Authored]
    public sealed class Account
    {
        public string Name = "";

        /// <summary>The team's short key; derived from the name when left out.</summary>
        public string? BuildCompany;

        public string AppleId = "";
        public string ItcTeamId = "";
        public string TeamId = "";

        /// <summary>The file name of the account's own splash image, if it has one.</summary>
        public string? SplashImage;
    }
}
