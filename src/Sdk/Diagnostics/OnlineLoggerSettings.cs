using Korvex.Tools.PelluxData;

namespace Korvex.Tools.Orvel;

/// <summary>Where the staff's logs are uploaded.</summary>
public sealed class OnlineLoggerSettings : SettingsAssetSingleton<OnlineLoggerSettings>
{
    /// <summary>Without a closing slash.</summary>
    public string BaseAddress = "https://logs.invalid";

    public override void OnInit() { }
}
