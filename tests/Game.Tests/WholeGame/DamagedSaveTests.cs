/*
 * Damages a well-used save one entry at a time and checks that the game starts, loses nothing else
 * and can be played. PlayEverything builds that save once, and each case opens a changed copy of
 * it. The theories hand DamageEach a function from a stored value to its replacement texts, and
 * StartAndPlay runs the checks for each resulting case. The other tests set up particular losses,
 * such as a default skin no longer owned, and check how the next start repairs them.
 */
using System.Text.Json.Nodes;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.Achievements;
using Vinehop.Game.Tests.Skins;
using Vinehop.Skins.Art;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests.WholeGame;

/// <summary>Damages each entry of a well-used installation in turn.</summary>
public class DamagedSaveTests
{
    private const string Prefix = "vinehop_";

    /// <summary>
    /// Playing through the game is slow, so it happens at first use and is then shared. Cases must
    /// copy Entries before changing them.
    /// </summary>
    private static readonly Lazy<Installation> veteran = new(PlayEverything);

    /// <summary>Entries that are worked out from others, and so follow a damaged one.</summary>
    private static readonly string[] derivedKeys =
        ["ACHIEVEMENT_KEYS", "ACHIEVEMENTS_levels", "ACHIEVEMENTS_challenges", "SelectedStringKey"];

    /// <summary>Entries that the game reads, though only a backend would have it write them.</summary>
    private static readonly string[] unwrittenKeys = ["UserSession", "POOLED_REQUESTS", "GoogleKorvalyticsDataStore"];

    [Theory]
    [InlineData("\u0001}{ not JSON")]
    [InlineData("[1, 2]")]
    [InlineData("""{"data": 7, "lifetime": "long", "date": []}""")]
    [InlineData("""{"data": [5, null, "x", [[]]], "lifetime": -1, "date": 0}""")]
    [InlineData("""{"data": [{"value": {"a": [1]}, "other": 3}], "lifetime": -1, "date": 0}""")]
    public void An_entry_is_replaced_by(string text) => DamageEach(_ => [text]);

    [Theory]
    [InlineData("\"x\"")]
    [InlineData("-3")]
    [InlineData("1e30")]
    public void Every_plain_value_inside_an_entry_is_replaced_by(string json) => DamageEach(stored =>
    {
        if (Payload(stored) is not { } data) return [];

        // The leaves are listed first because replacing them changes the tree being walked. The
        // JSON is parsed anew for each leaf, since a node can have only one parent.
        foreach (var leaf in Descendants(data).OfType<JsonValue>().ToList()) leaf.ReplaceWith(JsonNode.Parse(json));
        // Root is the whole entry, so its lifetime and date are written back as they were and only
        // the data differs.
        return [data.Root.ToJsonString()];
    });

    [Fact]
    public void A_skin_whose_videos_were_counted_but_which_was_never_saved_is_won_at_the_next_start()
    {
        using var game = TestGame.AtMenu();
        // Writes the count straight to storage, past the code that would hand over the skin, so
        // only the next start can notice that it has been won.
        game.Value(AchievementsController.SetUserValue("lotl", 2));
        game.Restart();

        game.Play(0.5);
        game.Click("SkinUnlock/Wear");
        game.Play(0.5);
        Assert.Equal("lotl", game.Worn);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void The_default_skin_comes_back_while_another_is_worn(int quantity)
    {
        // The copy keeps the shared save intact for other tests.
        var entries = new Dictionary<string, object>(veteran.Value.Entries);
        var catalogue = Payload(entries[Prefix + "SHOP_CATALOGUE"])!;
        catalogue[0]!["skins"]!["products"]![0]!["quantity"] = quantity;
        entries[Prefix + "SHOP_CATALOGUE"] = catalogue.Root.ToJsonString();

        using var game = SaveFile.Open(entries, Machine());
        // Getting the default skin back must not take mango off, the skin worn in the shared save.
        Assert.Equal(("mango", true), (game.Worn, game.Skin("basic").product.IsOwned));
    }

    [Fact]
    public void Lost_thresholds_come_back_from_the_shipped_file_and_the_count_stays()
    {
        using var game = TestGame.AtMenu();
        // The thresholds are a number where a list belongs, while the count of 7 is sound. The
        // expected 13 is what remains to a threshold of 20, so both the shipped thresholds and the
        // stored count must be in use.
        DataCache.CacheJSONObject("ACHIEVEMENTS_medals", new() { { "user_value", 7 }, { "thresholds", 5 } });
        game.Restart();
        Assert.Equal(13, game.Skin("shelly").GetRemainingThreshold());
    }

    /// <summary>Staff in Europe store the most: the consent and the logs.</summary>
    private static TestHost Machine() => new TestHost { Device = { InstallMode = InstallMode.DeveloperBuild } }.InEurope();

    private static Installation PlayEverything()
    {
        using var game = TestGame.AtMenu(level: 20, Machine());
        game.FindTheMenu();
        foreach (var mode in Enum.GetValues<GameMode>())
        {
            game.UI.StartGame(mode);
            game.WaitForFigure();
            game.Win();
            if (game.Sees(Sights.Rating)) game.Click("Rate");
            game.Play(6);
            game.FindTheMenu();
        }

        game.OpenSkins();
        // Later checks expect mango to be worn, and the video started for lotl must leave it so.
        game.TapCell("mango");
        game.TapCell("lotl");
        game.Play(5.2);
        game.FindTheMenu();
        game.Restart();

        // Entries are read before and after one more start. Those that a plain start changes are
        // left out of the settled keys, since a change in them would say nothing about damage.
        var entries = SaveFile.Read(game);
        game.Restart();
        var settled = entries.Keys.Except(Changed(entries, SaveFile.Read(game))).Where(key => !key.Contains("OnlineLogger"));
        return new Installation(entries, [.. settled], Holdings.Of(game));
    }

    /// <summary>
    /// Gives null for counters, which are stored as long, and for text that is not a JSON object.
    /// Text that opens with a brace must parse, or this throws.
    /// </summary>
    private static JsonNode? Payload(object? stored) =>
        stored is string text && text.StartsWith('{') ? JsonNode.Parse(text)!["data"] : null;

    /// <summary>
    /// Compares only the data, so a new date or lifetime is no change. Entries without a payload on
    /// both sides count as equal, while a payload that has gone missing counts as changed.
    /// </summary>
    private static IEnumerable<string> Changed(Dictionary<string, object> before, Dictionary<string, object> after) =>
        before.Keys.Where(key => !JsonNode.DeepEquals(Payload(before[key]), Payload(after.GetValueOrDefault(key))));

    /// <summary>
    /// Walks depth first with each parent before its children, leaving out the node itself and JSON
    /// nulls: {"a": [1, 2]} gives the array, then 1, then 2.
    /// </summary>
    private static IEnumerable<JsonNode> Descendants(JsonNode node) =>
        (node switch { JsonObject members => members.Select(member => member.Value), JsonArray items => items, _ => [] })
        .OfType<JsonNode>()
        .SelectMany(child => Descendants(child).Prepend(child));

    private static void DamageEach(Func<object, IEnumerable<string>> damage)
    {
        // The counters of analytics events are all read by the same line.
        var entries = veteran.Value.Entries.DistinctBy(entry => entry.Value is long ? "" : entry.Key)
            .Concat(unwrittenKeys.Select(key => KeyValuePair.Create(Prefix + key, (object)"")));
        // A damage function that returns no text for an entry makes no case for it. Unwritten keys
        // are passed as empty text, so they get cases only from functions that ignore the stored
        // value.
        Cases.Run(entries.SelectMany(entry => damage(entry.Value).Select(text => new Damage(entry.Key, text))), StartAndPlay);
    }

    private static void StartAndPlay(Damage damage)
    {
        var entries = new Dictionary<string, object>(veteran.Value.Entries) { [damage.Key] = damage.Text };
        using var game = SaveFile.Open(entries, Machine());
        game.FramePlayed += new Watchdog(game).Inspect;
        game.FindTheMenu();

        // This check must come first, because the later ones select a skin and finish levels,
        // which changes the save.
        CheckNothingElseIsLost(game, damage.Key);
        CheckSkinScreen(game);
        CheckPlay(game);
    }

    private static void CheckNothingElseIsLost(TestGame game, string damagedKey)
    {
        var (entries, settledKeys, holdings) = veteran.Value;
        // Derived entries may follow the damaged one, so they are left out whichever entry it is.
        var others = settledKeys.Except([damagedKey, .. derivedKeys.Select(key => Prefix + key)]);
        Assert.Empty(Changed(others.ToDictionary(key => key, key => entries[key]), SaveFile.Read(game)));

        // A lost holding is accepted only if it is stored in the damaged entry. Skins share one
        // catalogue, so damage there may cost several of them.
        Assert.All(Holdings.Of(game).LostSince(holdings), name => Assert.Equal(damagedKey, KeyOf(name)));
        if (damagedKey != KeyOf(Holdings.SkinPrefix)) Assert.Equal("mango", game.Worn);

        static string KeyOf(string holding) =>
            Prefix + (holding.StartsWith(Holdings.SkinPrefix, StringComparison.Ordinal) ? "SHOP_CATALOGUE" : holding);
    }

    private static void CheckSkinScreen(TestGame game)
    {
        Assert.NotNull(game.Worn);
        game.Click("MainMenu/SkinsButton");
        Assert.Equal(Figure.Ids.Count(), game.Shop.skins!.Count(skin => skin.cell.Exists()));
        // Whatever was lost, the default skin can still be chosen.
        Assert.True(game.Value(game.Skin("basic").Select()));
    }

    private static void CheckPlay(TestGame game)
    {
        foreach (var mode in (GameMode[])[GameMode.Normal, GameMode.Race])
        {
            game.UI.StartGame(mode);
            game.WaitForFigure();
            // Taken once the level is running, so the comparison covers just its end, which may
            // add holdings but not remove them.
            var before = Holdings.Of(game);
            game.UI.ShowEndGame();
            game.Frames(2);
            Assert.Empty(Holdings.Of(game).LostSince(before));
        }
    }

    /// <param name="SettledKeys">The entries that a start leaves as they are, less the staff's logs.</param>
    private sealed record Installation(Dictionary<string, object> Entries, string[] SettledKeys, Holdings Holdings);

    private sealed record Damage(string Key, string Text)
    {
        /// <summary>
        /// Shows at most the last 100 characters, and shorter text in full.
        /// </summary>
        public override string ToString() => $"{Key} as {Text[^Math.Min(Text.Length, 100)..]}";
    }
}
