namespace Vinehop;

/// <summary>Raises the medal multiplier on offer each time it is shown, and shows it.</summary>
public sealed class RewardedMultiplierTextSetter : Component
{
    public Label text = null!;

    protected override void OnEnable()
    {
        if (RaceGhostsManager.Instance is not { } race) return;

        race.IncrementRewardedMultiplier();
        text.Text = $"x{race.GetRewardedMultiplier()}";
    }
}
