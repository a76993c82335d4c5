using Korvex.Libs.JSON;

namespace Korvex.Services.GamingCloud;

/// <summary>An application's store identifiers and signing data.</summary>
public sealed class ApplicationStoreConfig : JSONBasedClass
{
    internal const string PasswordMember = "androidKeystorePassword";

    public string? iOSBundleId;
    public string? AndroidBundleId;
    public string? AndroidKeyStoreName;
    public string? AndroidKeyStorePassword;

    public ApplicationStoreConfig() { }

    public ApplicationStoreConfig(JSONObject? json) => Init(json);

    public override void Init(JSONObject? json)
    {
        json ??= [];
        iOSBundleId = (string?)json["iosBundleId"] ?? iOSBundleId ?? "";
        AndroidBundleId = (string?)json["androidBundleId"] ?? AndroidBundleId ?? "";
        AndroidKeyStoreName = json["androidKeystoreName"].Value;
        AndroidKeyStorePassword = json[PasswordMember].Value;
    }

    public override JSONObject ToJSON() => new()
    {
        { "iosBundleId", iOSBundleId },
        { "androidBundleId", AndroidBundleId },
        { "androidKeystoreName", AndroidKeyStoreName },
        { PasswordMember, AndroidKeyStorePassword },
    };

    /// <inheritdoc cref="Application.UpdateOrvelSetting"/>
    public void UpdateOrvelSetting() { }
}
