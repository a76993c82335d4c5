using Korvex.Tools.PelluxData;

namespace Korvex.Services.DevTools;

/// <summary>The values that <see cref="Encryption"/> shares with the backend.</summary>
public sealed class EncryptionSettings : SettingsAssetSingleton<EncryptionSettings>
{
    /// <summary>32 ASCII characters.</summary>
    public string Key = "";

    /// <summary>Ten ASCII characters: the default entry, then those of the digits 1 to 9.</summary>
    public string DigitTable = "";

    public override void OnInit() { }
}
