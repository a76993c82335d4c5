using Korvex.Tools.PelluxData;

namespace Korvex.Services.DevTools;

/// <summary>Where the backend's media and the social network's pictures are served.</summary>
public sealed class MediaSettings : SettingsAssetSingleton<MediaSettings>
{
    public Storage Production = new();
    public Storage Staging = new();

    /// <summary>A user's id follows it.</summary>
    public string SocialPictureUrl = "";

    public override void OnInit() { }

    /// <summary>A storage that goes by two addresses. Media are identified by the short one.</summary>
    [Authored]
    public sealed class Storage
    {
        public string RegionalForm = "";
        public string ShortForm = "";

        public string Shorten(string url) => Swap(url, RegionalForm, ShortForm);

        public string Regionalize(string url) => Swap(url, ShortForm, RegionalForm);

        private static string Swap(string url, string from, string to) =>
            from.Length == 0 ? url : url.Replace(from, to, StringComparison.Ordinal);
    }
}
