namespace Vinehop.Engine;

/// <summary>Sprites that will be shown soon. A window reads them on a spare thread, so that no frame of play has to.</summary>
public static class UpcomingArt
{
    private static State Shared => App.State<State>();

    /// <summary>Replaces an earlier announcement that no window has taken up.</summary>
    public static void Announce(IEnumerable<Sprite> sprites) =>
        Shared.Artworks = [.. sprites.Select(sprite => sprite.Artwork).OfType<SvgArtwork>()];

    internal static void StartReading()
    {
        var state = Shared;
        if (state.Artworks is not { } artworks) return;

        state.Artworks = null;
        ReadInBackground(artworks);
    }

    private static void ReadInBackground(List<SvgArtwork> artworks) =>
        Task.Run(() => artworks.ForEach(artwork => artwork.Read()));

    private sealed class State
    {
        public List<SvgArtwork>? Artworks;
    }
}
