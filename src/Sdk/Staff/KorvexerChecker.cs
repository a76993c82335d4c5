namespace Vinehop.Sdk;

/// <summary>Tells whether this install or account belongs to the publisher's staff.</summary>
public static class KorvexerChecker
{
    private const string WarningPath = "IsKorvexer/IsKorvexerAndroidWarning";

    /// <summary>Where the install came from. Everything below <see cref="Store"/> is a staff install.</summary>
    public enum InstallSource
    {
        Editor = -1,
        Debug = 0,
        Test = 1,
        Store = 2,
        Unknown = 9999,
    }

    /// <summary>The accounts that count as staff on any install.</summary>
    public static IReadOnlyList<string> KorvexerGameAccounts { get; } =
    [
        "G:704118263", "G:1592038847", "G:2861570094", "G:18340962715", "G:25077431968",
        "a_4417902658831204573", "a_7260351984417726039",
        "g08813467205519347620", "g15092274638801459317",
    ];

    public static bool IsKorvexer(string? GameAccountId) =>
        GetInstallSource() < InstallSource.Store || KorvexerGameAccounts.Contains(GameAccountId);

    public static InstallSource GetInstallSource() =>
        IsEnforcedOnAndroid() ? InstallSource.Debug : SourceOf(Platform.Device.InstallMode);

    public static InstallSource SourceOf(InstallMode mode) => mode switch
    {
        InstallMode.Store => InstallSource.Store,
        InstallMode.DeveloperBuild => InstallSource.Debug,
        InstallMode.AdHoc => InstallSource.Test,
        InstallMode.Editor => InstallSource.Editor,
        _ => InstallSource.Unknown,
    };

    public static bool IsEnforcedOnAndroid() => App.State<State>().Settings.EnforceAndroid;

    /// <summary>Marks a build that treats everyone as staff, so that it is not released by mistake.</summary>
    public static void OnGameStartStatic()
    {
        if (IsEnforcedOnAndroid()) Resources.LoadTemplate(WarningPath)?.Instantiate().KeepAcrossLoads();
    }

    private sealed class State
    {
        public IsKorvexerSettingsAsset Settings { get; } =
            Resources.Load<IsKorvexerSettingsAsset>("IsKorvexer/IsKorvexerSettings") ?? new();
    }
}
