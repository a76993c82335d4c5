/*
 * Checks how the data cache stores, expires, shares and removes entries, both in memory and in the
 * preferences that outlive a restart. Most tests write through the cache, restart the app so that
 * the next read has to come from the store, and compare. The later ones write from a worker
 * thread: such a change can be read at once but reaches the store only when the main thread runs
 * its next frame, so the order of worker, main thread and frames matters.
 */
using Korvex.Libs.JSON;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.UI.Logging;
using static Korvex.Services.GamingCloud.WorkspaceSettings;

namespace Vinehop.Sdk.Tests;

public sealed class DataCacheTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void A_value_is_stored_in_the_entry_form_and_survives_a_restart()
    {
        DataCache.CacheValue("k", 3);
        var now = app.Host.Calendar.GetUtcNow().ToUnixTimeMilliseconds();
        app.Restart();

        // A plain value is wrapped as {"value":3} in a list of one. The date must match to the
        // millisecond, so nothing may advance the calendar between the write and the reading of
        // now.
        Assert.Equal($$"""{"data":[{"value":3}],"lifetime":-1,"date":{{now}}}""", Preferences.GetString("vinehop_k"));
        Assert.Equal((3, 8), ((int)DataCache.GetValue("k", 8), (int)DataCache.GetValue("other", 8)));
    }

    /// <summary>
    /// The environment becomes part of the stored key, except for "SYMBOLS", which keeps the same
    /// key in any case.
    /// </summary>
    [Theory]
    [InlineData("k", null, "vinehop_k")]
    [InlineData("k", ENVIRONMENT.LOCAL, "vinehop_LOCAL_k")]
    [InlineData("SYMBOLS", ENVIRONMENT.LOCAL, "vinehop_SYMBOLS")]
    public void Store_keys(string key, ENVIRONMENT? environment, string stored) =>
        Assert.Equal(stored, DataCache.GetCacheKey(key, environment));

    [Fact]
    public void An_entry_expires_on_the_millisecond_and_is_still_handed_out()
    {
        // A month counts as 30 days, so 2 months end after exactly 60 days. One millisecond
        // earlier the entry is still valid.
        DataCache.CacheOne("k", new Item { Id = 1 }, 2, TIME_UNIT.Months);
        app.Restart();
        app.Host.Calendar.Advance(TimeSpan.FromDays(60) - TimeSpan.FromMilliseconds(1));
        Assert.NotNull(DataCache.GetJSONObject("k"));

        app.Host.Calendar.Advance(TimeSpan.FromMilliseconds(1));
        CachedData? entry = null;
        // The plain result is null once the entry has expired, but the ref argument still receives
        // it, so a caller can go on using the old data.
        Assert.Null(DataCache.GetOne<Item>("k", ref entry));
        entry!.Extract<Item>()!.Label = "carried over";
        // The second Extract has to return the same instance as the first, or the new label would
        // be lost.
        Assert.Equal("carried over", entry.Extract<Item>()!.Label);
    }

    [Fact]
    public void Records_are_shared_between_reads_but_raw_arrays_are_copies()
    {
        var item = new Item { Id = 1 };
        DataCache.CacheOne("k", item);
        Assert.Same(item, DataCache.GetOne<Item>("k"));

        app.Restart();
        var read = DataCache.GetList<Item>("k")![0];
        // Removing from the raw array must not touch the cached entry, so the record read before
        // is still found afterwards.
        DataCache.GetJSONArray("k")!.Remove(0);
        Assert.Same(read, DataCache.GetOne<Item>("k"));
    }

    [Fact]
    public void Dictionaries_of_records_survive_a_restart()
    {
        DataCache.CacheDictionary("map", new Dictionary<string, Item> { ["a"] = new() { Id = 1 } });
        DataCache.CacheListedDictionary("lists", new Dictionary<string, List<Item>> { ["b"] = [new() { Id = 2 }] });
        app.Restart();

        Assert.Equal(1, DataCache.GetDictionary<Item>("map")!["a"].Id);
        Assert.Equal(2, DataCache.GetListedDictionary<Item>("lists")!["b"][0].Id);
    }

    /// <summary>
    /// The usual payload is a list. A lone object counts as a list of one, and a text is parsed as
    /// JSON first.
    /// </summary>
    [Theory]
    [InlineData("""{"data":{"id":4},"lifetime":-1}""")]
    [InlineData("""{"data":"[{\"id\":4}]","lifetime":-1}""")]
    public void A_payload_stored_as_an_object_or_as_text_is_accepted(string stored)
    {
        DataCache.StoreData("k", stored);
        Assert.Equal(4, DataCache.GetOne<Item>("k")!.Id);
    }

    [Theory]
    [InlineData("{garbage")]
    [InlineData("[1]")]
    [InlineData("""{"lifetime":-1}""")]
    [InlineData("""{"data":"garbage","lifetime":-1}""")]
    [InlineData("""{"data":[{"id":-1}],"lifetime":-1}""")]
    public void An_unreadable_entry_is_logged_and_removed(string stored)
    {
        PelluxLog.consoleTagEnablerObject.SetAllTags(true);
        DataCache.StoreData("k", stored);
        // The list of keys is damaged as well, so removing the bad entry has to work without a
        // readable list.
        DataCache.StoreData(DataCache.KEY_FOR_KEYS, stored);
        CachedData? entry = null;

        Assert.Null(DataCache.GetList<Item>("k", ref entry));
        Assert.True(entry is null && !DataCache.HasDataKey("k"));
        Assert.Contains(app.Lines(LogLevel.Info), line => line.Contains("Error : "));
    }

    [Fact]
    public void The_logout_wipe_spares_kept_keys_across_launches()
    {
        DataCache.CacheValue("wiped", 1);
        DataCache.CacheValue("kept", 2, keepOnLogout: true);
        DataCache.CacheValue("emptied", 3);
        DataCache.CacheList<Item>("emptied", null);
        // The list holds the keys that a logout removes: "kept" was never entered, and storing
        // null took "emptied" off again.
        Assert.Equal("""["wiped"]""", DataCache.GetData(DataCache.KEY_FOR_KEYS));

        app.Restart();
        DataCache.RemoveAll();
        Assert.Equal((false, true), (DataCache.HasDataKey("wiped"), DataCache.HasDataKey("kept")));
        Assert.Equal("[]", DataCache.GetData(DataCache.KEY_FOR_KEYS));
    }

    [Fact]
    public void Writes_of_workers_are_read_at_once_and_stored_at_the_next_frame()
    {
        // Parallel.For also runs work on the thread that calls it, so it is started from a worker
        // to keep the main thread out.
        OnWorker(() => Parallel.For(0, 100, i => DataCache.CacheValue($"k{i}", i)));
        Assert.Equal((7, false), ((int)DataCache.GetValue("k7"), DataCache.HasDataKey("k7")));

        // Clearing what is held in memory before the frame must not lose the writes that still
        // wait for it.
        DataCache.ClearLists();
        app.Frames(2);
        app.Restart();
        Assert.All(Enumerable.Range(0, 100), i => Assert.Equal(i, (int)DataCache.GetValue($"k{i}", -1)));
        // All 100 keys must be listed, which shows that concurrent writes did not overwrite each
        // other's additions.
        Assert.Equal(100, JSON.Parse(DataCache.GetData(DataCache.KEY_FOR_KEYS)!).Count);
    }

    [Fact]
    public void A_workers_change_does_not_undo_a_later_one_of_the_main_thread()
    {
        DataCache.CacheValue("rewritten", 1);
        DataCache.CacheValue("removed", 1);
        OnWorker(() =>
        {
            DataCache.RemoveOne("rewritten");
            DataCache.CacheValue("removed", 2);
        });
        Assert.Null(DataCache.GetJSONObject("rewritten"));

        // These changes come after the worker's but before the frame that stores them. If the
        // frame simply replayed the worker's changes, "rewritten" would vanish and "removed" would
        // come back as 2.
        DataCache.CacheValue("rewritten", 3);
        DataCache.RemoveOne("removed");
        app.Frames(2);
        app.Restart();
        Assert.Equal((3, false), ((int)DataCache.GetValue("rewritten"), DataCache.HasDataKey("removed")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_new_key_that_a_worker_writes_stays_removed_when_it_is_removed_before_the_next_frame(bool removedOnWorker)
    {
        OnWorker(() =>
        {
            DataCache.CacheValue("fresh", 1);
            if (removedOnWorker) DataCache.RemoveOne("fresh");
        });
        // Storing a null list is another way to remove a key, here on the main thread while the
        // worker's write still waits.
        if (!removedOnWorker) DataCache.CacheList<JSONBasedClass>("fresh", null);
        Assert.Null(DataCache.GetJSONObject("fresh"));

        app.Frames(2);
        app.Restart();
        Assert.Equal((false, "[]"), (DataCache.HasDataKey("fresh"), DataCache.GetData(DataCache.KEY_FOR_KEYS)));
    }

    private static void OnWorker(ThreadStart work)
    {
        var worker = new Thread(work);
        worker.Start();
        // Joining ensures that the work is done while no frame has run yet, so its writes are
        // still waiting when the test goes on.
        worker.Join();
    }
}
