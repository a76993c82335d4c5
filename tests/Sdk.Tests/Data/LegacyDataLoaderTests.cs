/*
 * Covers the older data loader, which prefers any readable cache entry whatever its age, then the
 * shipped file. Lists and single records end there, while a dictionary can still go on to the
 * backend through the gate. Files are read asynchronously, so Game.Value waits for them, while a
 * cached result can be read from Value at once.
 */
using Korvex.Services.DevTools.Cache;
using Korvex.Services.DevTools.OLD;

namespace Vinehop.Sdk.Tests;

/// <summary>
/// The files are in place before the app starts. Two of them are deliberately unusable: one holds
/// an object instead of an array, the other ends in the middle of its array.
/// </summary>
public sealed class LegacyDataLoaderTests() : BackendTest(new TestApp(new TestHost
{
    Files =
    {
        ["shipped/items.json"] = """[{"id": 1}]""",
        ["shipped/map.json"] = """[{"a": {"id": 1}}]""",
        ["shipped/object.json"] = "{}",
        ["shipped/broken.json"] = "[{",
    },
}))
{
    [Fact]
    public void The_shipped_file_fills_the_cache_which_then_answers_whatever_its_age()
    {
        var item = Assert.Single(Game.Value(Load()));
        Game.Host.Calendar.Advance(TimeSpan.FromHours(2.9));
        Assert.Same(item, DataCache.GetOne<Item>("k"));

        item.Label = "progress";
        // Stored for three hours but read thirty days later: the loader still returns it, so saved
        // progress is not lost to age.
        DataCache.CacheOne("k", item, 3, TIME_UNIT.Hours);
        Game.Host.Calendar.Advance(TimeSpan.FromDays(30));
        Game.Restart();
        Assert.Equal("progress", Load().Value[0].Label);
        // The shipped record has no label, so null shows that the forced load went back to the
        // file. The next line shows that it also overwrote the cached progress.
        Assert.Null(Game.Value(Load(forced: true))[0].Label);
        Assert.Null(Load().Value[0].Label);
        Assert.Empty(Paths);
    }

    [Fact]
    public void Overlapping_loads_share_their_records_and_spare_what_was_saved_meanwhile()
    {
        // Both loads start before either has finished, and must still hand out the same record.
        Promise<List<Item>> first = Load(), second = Load();
        Assert.Same(Game.Value(first)[0], Game.Value(second)[0]);

        DataCache.RemoveOne("k");
        var overtaken = Load();
        // Saved while the file is still being read, so record 7 wins over the file's record 1.
        DataCache.CacheOne("k", new Item { Id = 7 });
        Assert.Equal(7, Game.Value(overtaken)[0].Id);
    }

    [Fact]
    public void A_cached_entry_that_cannot_be_read_gives_way_to_the_shipped_file()
    {
        DataCache.StoreData("k", """{"data": [{"id": -1}], "lifetime": -1, "date": 0}""");
        Assert.Equal(1, Game.Value(Load())[0].Id);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("missing.json")]
    [InlineData("object.json")]
    [InlineData("broken.json")]
    [InlineData("../scenes/order.json")]
    public void Without_a_readable_shipped_array_the_data_is_not_found(string? path)
    {
        var one = DataLoader.GetOne<Item>("/public", "items", cacheKey: "k", pathInStreamingAssets: path);
        // Checked before the promise is awaited, as the line is logged by the call itself.
        Assert.Equal(["Dataloader GetOne: items"], Game.Lines(LogLevel.Info));
        Assert.Equal("DATA NOT FOUND: items", Game.Error(one).Message);

        var array = DataLoader.GetJSONArray("/public", null, pathInStreamingAssets: path);
        // A null data key leaves the end of the message empty.
        Assert.Equal("DATA NOT FOUND: ", Game.Error(array).Message);
        Assert.False(DataCache.HasDataKey("k"));
    }

    [Fact]
    public void A_dictionary_comes_from_the_shipped_file_or_else_through_the_gate()
    {
        // The dictionary is the first element of the array in the file. The closed route shows
        // that the backend was not needed.
        Assert.Equal(1, Game.Value(DataLoader.GetMap<Item>("/closed", "items", pathInStreamingAssets: "map.json"))["a"].Id);
        Assert.Equal("SETUP NO INTERNET", Game.Error(DataLoader.GetMap<Item>("/closed", "items")).Message);

        Succeed("""{"items": {"b": {"id": 2}}}""");
        // A missing file is no error here: the load goes on to the backend and caches the answer,
        // which then serves the closed route.
        var fetched = DataLoader.GetMap<Item>("/public", "items", cacheKey: "k", pathInStreamingAssets: "missing.json");
        Assert.Equal(2, Game.Value(fetched)["b"].Id);
        Assert.Equal(2, DataLoader.GetMap<Item>("/closed", "items", cacheKey: "k").Value["b"].Id);
    }

    private static Promise<List<Item>> Load(bool forced = false) => DataLoader.GetList<Item>(
        "/public/items", "items", cacheKey: "k", pathInStreamingAssets: "items.json", adminUse: forced, forceReset: forced);
}
