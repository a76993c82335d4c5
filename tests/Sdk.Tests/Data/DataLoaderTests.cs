/*
 * Checks where the data loader takes its records from: a valid cache entry, then static data or an
 * expired entry, then the backend if the gate lets the route through. Most tests call Load, which
 * fixes the cache key k and the static file items.json, so that a test only arranges those sources
 * and picks a route. Backend answers are queued with Succeed before the load that uses them.
 * Reading Value directly shows that a result was there at once, while Game.Value waits for it.
 */
using Korvex.Services.DevTools;
using Korvex.Services.DevTools.Cache;
using Korvex.Tools.PelluxData;

namespace Vinehop.Sdk.Tests;

public class DataLoaderTests : BackendTest
{
    private const string Open = "/items/public";
    /// <summary>
    /// The gate turns this route away, so a load that succeeds on it without admin use was answered
    /// locally.
    /// </summary>
    private const string Refused = "/Public/items";

    [Fact]
    public void The_gate_refuses_a_route_that_is_not_public()
    {
        // An object cannot serve as a list, so the static data is passed over and the load reaches
        // the gate.
        PelluxStaticData.Instance.Set("items.json", """{"wrong": "shape"}""");
        Assert.Equal("OFFLINE SELECTED", Load(Refused).Error!.Message);
        Assert.Equal("SETUP NO INTERNET", DataLoader.GetMap<Item>(Refused, "items").Error!.Message);
        Assert.False(DataCache.HasDataKey("k"));
    }

    [Fact]
    public void A_fresh_answer_is_cached_for_three_hours_and_then_still_answers_unchanged()
    {
        Succeed("""{"items": [{"id": 1}]}""");
        var item = Assert.Single(Game.Value(Load(Open)));
        Game.Host.Calendar.Advance(TimeSpan.FromHours(2.99));
        Assert.Same(item, DataCache.GetOne<Item>("k"));

        // Together with the 2.99 hours above this makes 3.01, just past the lifetime of three
        // hours.
        Game.Host.Calendar.Advance(TimeSpan.FromHours(0.02));
        // The refused route proves that the expired entry itself answers, with the same instance,
        // although GetOne no longer returns it.
        Assert.Same(item, Load(Refused).Value[0]);
        Assert.Null(DataCache.GetOne<Item>("k"));
    }

    [Fact]
    public void A_valid_entry_sends_nothing()
    {
        DataCache.CacheOne("k", new Item { Id = 1 });
        Assert.Single(Load(Open).Value);
        Assert.Single(DataLoader.GetJSONArray(Open, "items", cacheKey: "k").Value);

        Succeed();
        Game.Value(DataLoader.GetInternetObject("/public/probe", null));
        // The one request is the probe, sent after both loads, so neither of them reached the
        // server.
        Assert.Single(Server.Requests);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Static_or_expired_records_answer_at_once_and_are_updated_in_place_by_the_backend(bool expired)
    {
        const string held = """[{"id": 1}, {"id": 2, "label": "old"}]""";
        // A lifetime of 0 makes the entry expired from the start.
        if (expired) DataCache.StoreData("k", $$"""{"data": {{held}}, "lifetime": 0}""");
        else PelluxStaticData.Instance.Set("items.json", held);
        Succeed("""{"items": [{"id": 2, "label": "new"}, {"id": 3}]}""");

        var kept = Load(Open).Value[1];
        Assert.Equal("old", kept.Label);
        // The record already handed out is matched by its id and updated, so holders of it see the
        // new label. Record 1, missing from the answer, leaves the list.
        Game.AwaitFrozen(() => kept.Label == "new");
        Assert.Equal([2, 3], DataCache.GetList<Item>("k")!.Select(item => item.Id));
        Assert.Same(kept, DataCache.GetOne<Item>("k"));
    }

    [Fact]
    public void An_expired_entry_that_cannot_be_read_gives_way_to_the_static_data()
    {
        // The id of -1 makes the record unreadable, so the static file answers even though the
        // route is refused.
        DataCache.StoreData("k", """{"data": [{"id": -1}], "lifetime": 0}""");
        PelluxStaticData.Instance.Set("items.json", """[{"id": 5}]""");
        Assert.Equal(5, Load(Refused).Value[0].Id);
    }

    [Fact]
    public void A_forced_load_skips_cache_and_static_data_but_stores_its_result()
    {
        LogIn();
        DataCache.CacheOne("k", new Item { Id = 1 });
        PelluxStaticData.Instance.Set("items.json", """[{"id": 5}]""");
        // Without adminUse the forced reset has no effect and the cached record 1 answers.
        Assert.Equal(1, Load(Open, forceReset: true).Value[0].Id);

        Succeed("""{"items": [{"id": 9}]}""");
        // With adminUse after the login, the load passes the gate on a refused route and replaces
        // the cached record.
        Assert.Equal(9, Game.Value(Load(Refused, adminUse: true, forceReset: true))[0].Id);
        Assert.Equal(9, DataCache.GetOne<Item>("k")!.Id);
    }

    [Fact]
    public void The_wanted_data_is_taken_from_the_answer_by_its_key()
    {
        // One answer for each of the six loads below.
        for (var i = 0; i < 6; i++) Succeed("""{"id": 1, "item": {"id": 2}, "text": "t"}""");

        // A null key takes the whole answer as the record. For a list it is an error, as is a
        // value that is not a list, whereas a missing key gives an empty list.
        Assert.Equal(1, Game.Value(DataLoader.GetOne<Item>(Open, null))!.Id);
        Assert.Equal(2, Game.Value(DataLoader.GetOne<Item>(Open, "item"))!.Id);
        Assert.Null(Game.Value(DataLoader.GetOne<Item>(Open, "text")));
        Assert.Empty(Game.Value(DataLoader.GetList<Item>(Open, "missing")));
        Assert.Equal("dataKey should be defined", Game.Error(DataLoader.GetList<Item>(Open, null)).Message);
        Assert.IsType<InvalidDataException>(Game.Error(DataLoader.GetList<Item>(Open, "text")));
    }

    [Fact]
    public void A_dictionary_falls_back_on_static_data_but_not_on_an_expired_entry()
    {
        PelluxStaticData.Instance.Set("map.json", """{"a": {"id": 1}}""");
        Assert.Equal(1, DataLoader.GetMap<Item>(Refused, "map", cacheKey: "k", pathInStreamingAssets: "map.json").Value["a"].Id);
        // No static file is named this time, so the answer comes from what the first call cached.
        Assert.Single(DataLoader.GetMap<Item>(Refused, "map", cacheKey: "k").Value);

        // At exactly three hours the entry counts as expired. A dictionary does not fall back on
        // it, so the backend's b replaces a.
        Game.Host.Calendar.Advance(TimeSpan.FromHours(3));
        Succeed("""{"map": {"b": {"id": 2}}}""");
        Assert.Equal(["b"], Game.Value(DataLoader.GetMap<Item>(Open, "map", cacheKey: "k")).Keys);
    }

    [Fact]
    public void Static_data_is_authored_as_files()
    {
        Game.Host.Files["resources/PelluxData/Static/medias/a.json"] = "[1]";
        // The file is added after the first start, so the app has to start again to pick it up.
        Game.Restart();
        Assert.Equal("[1]", PelluxStaticData.Instance.Get("medias/a.json"));
    }

    private static Promise<List<Item>> Load(string route, bool adminUse = false, bool forceReset = false) =>
        DataLoader.GetList<Item>(
            route, "items", cacheKey: "k", pathInStreamingAssets: "items.json", adminUse: adminUse, forceReset: forceReset);
}
