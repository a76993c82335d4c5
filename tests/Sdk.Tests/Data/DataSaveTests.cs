/*
 * Covers values saved per key: how they are stored, read back, uploaded and downloaded, and how
 * the first version played is remembered. Writes go to the local cache at once, and the list of
 * known keys is kept there too, which is what a download sends to the backend. Game.Restart
 * separates what was really stored from what was only in memory.
 */
using Korvex.Services.CustomUserData;
using Korvex.Services.DevTools.Cache;
using Korvex.Services.MetaGame.UserDataInfos;

namespace Vinehop.Sdk.Tests;

public class DataSaveTests : BackendTest
{
    [Fact]
    public void Values_of_any_type_survive_a_restart_until_cleared()
    {
        DataSave.Set("ids", new List<string> { "a", "b" });
        DataSave.Set("spot", new Vector2(1, 2));
        DataSave.Set("empty", "first");
        DataSave.Set("empty", "");
        // Keys are listed in the order of their first write, and writing one twice does not list
        // it twice.
        Assert.Equal("""["ids","spot","empty"]""", DataCache.GetJSONArray(DataSave.CACHE_KEY)!.Value);

        Game.Restart();
        Assert.Equal(["a", "b"], DataSave.Get<List<string>>("ids"));
        // A stored empty string is a value, so the default is not used.
        Assert.Equal((new Vector2(1, 2), ""), (DataSave.Get<Vector2>("spot"), DataSave.Get("empty", "default")));

        DataSave.Clear("ids");
        Assert.EndsWith("→ ids", Assert.Throws<UndefinedKeyException>(() => DataSave.Get<List<string>>("ids")).Message);
    }

    /// <summary>
    /// In turn: no JSON at all, an entry without a value, a null value, and an array where a number
    /// is wanted.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("""{"data":[{}],"lifetime":-1}""")]
    [InlineData("""{"data":[{"value":"null"}],"lifetime":-1}""")]
    [InlineData("""{"data":[{"value":"[1]"}],"lifetime":-1}""")]
    public void A_stored_value_that_cannot_be_read_gives_the_default(string stored)
    {
        DataCache.StoreData("user_data_k", stored);
        Assert.Equal(7, DataSave.Get("k", 7));
    }

    [Fact]
    public void The_tenth_write_or_the_first_after_thirty_seconds_uploads()
    {
        // The clock stands still, so only the count matters. Writes 21 to 25 remain pending for
        // the next step.
        Assert.Equal([10, 20], UploadingWrites(25));

        Game.Host.Calendar.Advance(TimeSpan.FromSeconds(30));
        // The elapsed time makes the first write upload and restarts the count, so the tenth after
        // it is write 11.
        Assert.Equal([1, 11], UploadingWrites(11));

        // With the count out of reach only the time is left, and it passes just once, before the
        // first write.
        DataSave.SetMaxSetPush(int.MaxValue);
        DataSave.SetMaxTimePush(5);
        Game.Host.Calendar.Advance(TimeSpan.FromSeconds(5));
        Assert.Equal([1], UploadingWrites(25));
    }

    [Fact]
    public void A_download_asks_for_the_known_keys_and_stores_what_comes()
    {
        DataSave.Set("mine", 1);
        Succeed("""{"custom_user_data": {"mine": 2, "name": "Ada"}}""");
        // A number in place of the values makes the second download fail, and what the first one
        // stored must survive that.
        Succeed("""{"custom_user_data": 5}""");
        Game.Value(DataSave.Pull());
        Game.Error(DataSave.Pull());
        // The first answer brought name, so the second request asks for it as well.
        Assert.Equal(["""["mine"]""", """["mine","name"]"""], Server.Requests.Select(request => request.Form["containers_id"]));

        Game.Restart();
        Assert.Equal((2, "Ada"), (DataSave.Get<int>("mine"), DataSave.Get<string>("name")));
    }

    [Fact]
    public void The_first_version_played_is_recorded_once()
    {
        Assert.True(UserDataInfos.Instance.IsFirstSession);
        Game.Host.Device.AppVersion = "2.0.0";
        Game.Restart();

        Assert.False(UserDataInfos.Instance.IsFirstSession);
        // The version stays the one of the first start although the app now reports 2.0.0.
        Assert.Equal("1.0.0", DataCache.GetValue(UserDataInfos.FIRST_VERSION_PLAYED)!.Value);
    }

    // The offline gate refuses every upload, so the server cannot count them.
    private static List<int> UploadingWrites(int writes) => [.. Enumerable.Range(1, writes).Where(write =>
    {
        // Counters carry over from one call to the next, which is why the expected numbers depend
        // on earlier writes.
        var before = DataSave.LastPush;
        DataSave.Set("k", write);
        return DataSave.LastPush != before;
    })];
}
