using Korvex.Services.MetaGame.DailyRewards.Model;

namespace Korvex.Services.MetaGame.DailyRewards.Orvel;

/// <summary>Base of a cell that shows one day of the series.</summary>
public abstract class DailyRewardComponent : Component
{
    public DailyRewardProduct? DailyRewardProduct { get; private set; }

    /// <summary>The day's position, counted from 1.</summary>
    public int Index { get; private set; }

    public virtual void Init(DailyRewardProduct dailyRewardProduct, int index) =>
        (DailyRewardProduct, Index) = (dailyRewardProduct, index);
}
