using Korvex.Services.DevTools.OLD;

namespace Vinehop.Skins.Art;

/// <summary>The pictures of the skins that are made ahead of time, by the authoring tool.</summary>
public static class SkinPictures
{
    private const int IconSize = 384;
    private const int DanceSamples = 4;

    private static readonly Color[] Backdrops =
        [.. new[] { "#1fb5a8", "#3d8fe8", "#8a63e0", "#e8608a", "#f0a030" }.Select(Color.Parse)];

    /// <summary>The address that a skin's catalogue row gives for its icon. Only its shipped record is ever read.</summary>
    public static string IconUrl(string id) => $"https://media.vinehop.invalid/skins/{id}.png";

    /// <summary>A figure's icon, painted as it is for its shipped record.</summary>
    public static Sprite Icon(string id) => FigurePainter.Portrait(Figure.Of(id), PoseBook.Shared.Icon, IconSize);

    /// <summary>Writes every figure's icon as a shipped image record under <paramref name="shippedFolder"/>.</summary>
    public static void WriteIconRecords(string shippedFolder)
    {
        foreach (string id in Figure.Ids)
        {
            var icon = new CachedImage("", Icon(id));
            string path = Path.Combine(shippedFolder, Media.GetSpritePath(Media.GetSplittedURL(IconUrl(id))!.Value.Id));
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, $"[{icon.ToJSON()}]\n");
        }
    }

    /// <summary>One row for each figure: the start of every state's animation, then moments of its dance.</summary>
    public static Texture ContactSheet()
    {
        Sprite[][] rows = [.. Figure.Ids.Select(id => Samples(Figure.Of(id)))];
        int cell = rows[0][0].Texture.Width;
        var sheet = new Texture(rows.Max(row => row.Length) * cell, rows.Length * cell);
        foreach (var (row, sprites) in rows.Index())
        {
            foreach (var (column, sprite) in sprites.Index())
                Paste(sprite.Texture, sheet, column * cell, sheet.Height - (row + 1) * cell, Backdrops[row % Backdrops.Length]);
        }

        return sheet;
    }

    private static Sprite[] Samples(Figure figure)
    {
        var dance = PoseBook.Shared.Dances[figure.Dance];
        var poses = PoseBook.Shared.States.Values.Select(move => move.PoseAt(0))
            .Concat(Enumerable.Range(0, DanceSamples).Select(sample => dance.PoseAt(sample * dance.Frames / DanceSamples)));
        return [.. poses.Select(pose => FigurePainter.Frame(figure.Name, figure, pose))];
    }

    private static void Paste(Texture picture, Texture sheet, int left, int bottom, Color backdrop)
    {
        foreach (var (index, pixel) in picture.GetPixels().Index())
        {
            var (y, x) = Math.DivRem(index, picture.Width);
            sheet.SetPixel(left + x, bottom + y, Color.Lerp(backdrop, pixel with { A = 1 }, pixel.A));
        }
    }
}
