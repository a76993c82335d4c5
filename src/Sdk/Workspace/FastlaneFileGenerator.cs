using Korvex.Services.GamingCloud;
using Pellux.Tools.Class;

namespace Korvex.Services.DevTools.FastFile;

/// <summary>Writes the two input files of the build automation from their templates.</summary>
public static class FastlaneFileGenerator
{
    public static void CreateFastFile(Application app, string matchBranch, string fastFilePath, string templateFilePath)
    {
        var settings = BuildSettings.Instance;
        var store = app.StoreConfig;
        var workspace = Environment.GetEnvironmentVariable("WORKSPACE");
        var storeFile = $"{workspace}/android_account_key/private_key.keystore";

        PlatformLog.Info($"TEST WITH WORKSPACE{workspace} so android should be {storeFile}");
        PlatformLog.Info($"Application is: {TextWithoutPassword(app)}");
        Fill(templateFilePath, fastFilePath, new()
        {
            ["APP_NAME"] = app.Name,
            ["MATCH_BRANCH"] = matchBranch,
            ["IOS_APP_IDENTIFIER"] = store.iOSBundleId,
            ["PROJECT_KEY"] = "workspace",
            ["PROJECT_PATH"] = "./Builds/iOS/Orvel-iPhone.xcworkspace",
            ["ANDROID_APP_IDENTIFIER"] = store.AndroidBundleId,
            ["ANDROID_STORE_FILE"] = storeFile,
            ["ANDROID_JSON_KEY"] = $"{workspace}/android_account_key/private_key.json",
            ["ANDROID_STORE_PASSWORD"] = settings.AndroidStorePassword,
            ["KEY_STORE_NAME"] = OrDefault(store.AndroidKeyStoreName, app.Slug),
            ["KEY_STORE_PASSWORD"] = OrDefault(store.AndroidKeyStorePassword, settings.DefaultKeyStorePassword),
        });
    }

    public static void CreateAppFile(
        string? appId, string appleId, string itcTeamId, string teamId, string path, string templateFilePath) =>
        Fill(templateFilePath, path, new()
        {
            ["APP_ID"] = appId,
            ["APPLE_ID"] = appleId,
            ["ITC_TEAM_ID"] = itcTeamId,
            ["TEAM_ID"] = teamId,
        });

    private static string? OrDefault(string? value, string? fallback) => string.IsNullOrEmpty(value) ? fallback : value;

    private static string TextWithoutPassword(Application app)
    {
        var json = app.ToJSON();
        json["storeConfig"].Remove(ApplicationStoreConfig.PasswordMember);
        return json.ToString();
    }

    private static void Fill(string template, string path, Dictionary<string, string?> values)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        TemplateFile.replace(template, path, values.ToDictionary(entry => entry.Key, entry => Escape(entry.Value)));

        // The signing passwords are in there.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
    }

    // The files are Ruby scripts and the values come from the backend. The templates put each between single quotes,
    // where only these two characters have a meaning.
    private static string? Escape(string? value) => value?.Replace(@"\", @"\\").Replace("'", @"\'");
}
