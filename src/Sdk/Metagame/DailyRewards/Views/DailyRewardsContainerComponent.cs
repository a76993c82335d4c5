using Korvex.Services.MetaGame.DailyRewards.Model;

namespace Korvex.Services.MetaGame.DailyRewards.Orvel;

/// <summary>Base of a check-in screen's list of days.</summary>
public abstract class DailyRewardsContainerComponent : Component
{
    public SceneObject? DailyRewardsContainer;
    public SceneObject? DailyRewardPrefab;

    private CellList<DailyRewardComponent> Cells =>
        new(DailyRewardsContainer, DailyRewardPrefab, "Daily Reward", "Daily Rewards");

    public void Init()
    {
        Cells.Clear();
        DailyRewardController.Get().Then(Show);
    }

    public virtual void InitProduct(DailyRewardProduct dailyRewardProduct, int index) =>
        Cells.Add().Init(dailyRewardProduct, index);

    public virtual void RefreshDailyRewardProductsList() => DailyRewardController.Get(forceReset: true).Then(days =>
    {
        Cells.Clear();
        Show(days);
    });

    private void Show(List<DailyRewardProduct> days) => this.ShowEach(days.Index(), day => InitProduct(day.Item, day.Index + 1));
}
