using Korvex.Services.MetaGame.Achievements;
using Vinehop.Game.Tests.Skins;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>All that a player has gained, as named counts that may only ever rise.</summary>
internal sealed class Holdings(Dictionary<string, int> counts) : SortedDictionary<string, int>(counts)
{
    public const string SkinPrefix = "skin_";

    public static Holdings Of(TestGame game)
    {
        var holdings = new Holdings([]);
        foreach (var mode in Enum.GetValues<GameMode>()) holdings[$"{mode}CurrentLevel"] = game.LevelOf(mode);
        foreach (var skin in game.Shop.skins!) holdings[SkinPrefix + skin.name] = skin.product.IsOwned ? 1 : 0;

        // The counters of levels and challenges only echo the saved levels.
        foreach (var (id, counter) in game.Value(AchievementsController.GetAll()).Achievements)
        {
            if (id is not ("levels" or "challenges")) holdings[$"ACHIEVEMENTS_{id}"] = counter.UserValue;
        }

        return holdings;
    }

    public static Holdings Parse(string text) =>
        new(text.Split(' ').Select(item => item.Split('=')).ToDictionary(item => item[0], item => int.Parse(item[1])));

    /// <summary>The names of the counts that were higher before.</summary>
    public string[] LostSince(Holdings earlier) => [.. earlier.Keys.Where(name => this.GetValueOrDefault(name) < earlier[name])];

    public override string ToString() => string.Join(' ', this.Select(item => $"{item.Key}={item.Value}"));
}
