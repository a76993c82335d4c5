using Korvex.Services.MetaGame.Achievements.Model;
using Korvex.Services.MetaGame.Shop;
using Vinehop.Sdk;

namespace Vinehop;

/// <summary>
/// The shop and the achievements are built from files that ship with the game. A damaged one is let through by the services,
/// which fall back on a backend that never answers, and the game then plays on without skins, prices or prizes.
/// </summary>
public static class ShippedCatalogues
{
    private static readonly string[] Files = [ShopCatalogue.FILE_PATH, AchievementsCatalogue.FILE_PATH];

    /// <exception cref="ContentException">A file is missing, is not JSON, or holds no catalogue.</exception>
    public static void Check()
    {
        foreach (string file in Files) Check(file);
    }

    private static void Check(string file)
    {
        string path = $"shipped/{file}";
        string text = ShippedFiles.ReadText(file) ?? throw new ContentException($"{path}: no such file");
        if (AuthoredJson.ParseContent(text, path).AsArray is { Count: > 0 } list && list[0] is JSONObject { Count: > 0 }) return;

        throw new ContentException($"{path}: expected a list whose first entry is the catalogue");
    }
}
