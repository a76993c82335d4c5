namespace Korvex.Services.DevTools;

/// <summary>How both media services get from an address to the shipped record that stands for it.</summary>
internal static class MediaAddress
{
    public const string Folder = "medias";

    /// <summary>The id (host and path without the extension) and the query; null without a scheme or a dot to cut at.</summary>
    public static (string Id, string Suffix)? Split(string? url)
    {
        if (url?.Split("://", 2) is not [_, var rest]) return null;

        string[] pieces = rest.Split('?');
        int dot = pieces[0].LastIndexOf('.');
        return dot < 0 ? null : (pieces[0][..dot], pieces.ElementAtOrDefault(1) ?? "");
    }

    /// <exception cref="ArgumentException">The address is missing or has no id.</exception>
    public static (string Id, string Suffix) Require(string? url) =>
        Split(url) ?? throw new ArgumentException(url is null ? "Missing url" : $"Wrong url : {url}");

    /// <summary>The id cut at its last slash.</summary>
    public static (string AssetKey, string AssetId) ArchiveOf(string? url)
    {
        string id = Require(url).Id;
        int slash = id.LastIndexOf('/');
        return (id[..Math.Max(slash, 0)], id[(slash + 1)..]);
    }

    public static string RecordPath(string id) => $"{Folder}/{id}.json";

    public static string SocialPicture(string userId) =>
        $"{MediaSettings.Instance.SocialPictureUrl}{Uri.EscapeDataString(userId)}/picture?type=large";

    /// <summary>Images are never fetched for a caller: an address without a shipped record is refused.</summary>
    public static Sprite SpriteOrRefusal(ImageRecord? record, string? url) =>
        record?.GetSprite() ?? throw new InvalidOperationException($"Not allowed to download distant image: {url}");
}
