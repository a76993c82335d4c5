namespace Korvex.Services.MetaGame.DailyRewards;

/// <summary>The profile's run of check-ins, counted in days of the device's local calendar.</summary>
internal readonly record struct Streak(DateTime Start, DateTime LastCheckin)
{
    public static DateTime Today => Time.Clock.GetLocalNow().Date;

    public static Streak Current
    {
        get
        {
            var profile = Account.GetMyLocalProfile();
            return new Streak(profile.DailyRewardStrikeStart.Date, profile.LastCheckin.Date);
        }
    }

    /// <summary>Days from the first check-in to the last: 0 for a single one.</summary>
    public int Length => (LastCheckin - Start).Days;

    public int DaysSinceStart => (Today - Start).Days;
    public int DaysSinceCheckin => (Today - LastCheckin).Days;
    public bool IsBroken => HasBegun && DaysSinceCheckin > 1;

    private bool HasBegun => LastCheckin != DateTime.MinValue;

    /// <summary>Today's place in a series of <paramref name="days"/>; negative if the clock was set back.</summary>
    public int IndexOfToday(int days) => HasBegun ? DaysSinceStart % days : 0;

    public void Save()
    {
        var profile = Account.GetMyLocalProfile();
        profile.SetDailyRewardStrikeStart(Start);
        profile.SetLastCheckIn(LastCheckin);
        profile.Save();
    }
}
