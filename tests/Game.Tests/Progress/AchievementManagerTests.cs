/*
 * Checks on a bare TestApp, without the whole game, that AchievementManager gives prizes by kind
 * of progress and keeps the medal count across a restart. xUnit makes a new instance of the class
 * for each test, so each has its own app.
 */
using Korvex.Services.MetaGame.Shop;

namespace Vinehop.Game.Tests.Progress;

public sealed class AchievementManagerTests : IDisposable
{
    private readonly TestApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void Each_kind_of_progress_earns_its_own_skins()
    {
        var bridge = NewBridge();
        bridge.Init();
        // Init only begins the work; frames have to run before the bridge is ready.
        Assert.False(bridge.isReady());
        app.PlayUntil(bridge.isReady);

        Assert.Equal(["levels"], KindsOf(bridge.SendLevelAchievement(1000)));
        Assert.Equal(["challenges"], KindsOf(bridge.SendChallengeAchievement(1000)));
        Assert.Equal(["race"], KindsOf(bridge.SendMedalsAchievement(1000)));
        Assert.Equal(1000, bridge.GetNbMedalsNoPromise());
    }

    [Fact]
    public void Medals_without_a_prize_still_count_after_a_restart()
    {
        // The send has to end in an error, yet its one medal must still be counted.
        app.Error(NewBridge().SendMedalsAchievement(1, claimFromScratch: true));
        app.Restart();

        var bridge = NewBridge();
        Assert.Equal(1, app.Value(bridge.GetNbMedals()));
        Assert.Equal(1, bridge.GetNbMedalsNoPromise());
    }

    private static AchievementManager NewBridge() => new SceneObject("Hub").AddComponent<AchievementManager>();

    /// <summary>
    /// A progress of 1000 may win several skins, so their first tags are reduced to the distinct
    /// ones.
    /// </summary>
    private IEnumerable<string> KindsOf(Promise<List<ShopProduct>> prizes) =>
        app.Value(prizes).Select(skin => skin.Tags[0]).Distinct();
}
