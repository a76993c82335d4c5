using Korvex.Services.DevTools;
using Vinehop.Foundation;

namespace Vinehop;

public sealed partial class UIManager
{
    // Seconds: the wait for the podium to fill, the medals' flight, the counter's climb and the rest before any prize.
    private const float PodiumTime = 2.5f, MedalFlightTime = 1, MedalCountTime = 0.5f, MedalRestTime = 0.2f;

    private const string RowMark = "BGBorder";

    public SceneObject raceEndGameHolder = null!;

    // One entry for each place.
    public Label[] RaceEndGameRankNames = [];
    public Label[] RaceEndGameRankNbMedalsTexts = [];
    public Image[] RaceEndGameRankNbMedalsImages = [];
    public Animator[] RaceEndGameFinishDances = [];
    public float[] delayBetweenLinesAnimations = [];

    public Label nbMedalsText = null!;
    public Image nbMedalsImage = null!;
    public CollectedMoneyAnimator collectedMoneyAnimator = null!;
    public SceneObject x2MedalsButton = null!;

    private int shownMedals;

    /// <summary>The player's row on the podium and the medals that it shows; null when the player has no row.</summary>
    private Label? playersRow;

    private int playersRowMedals;

    /// <summary>Sends medals flying to the counter, counts it up from <paramref name="total"/> and runs the action.</summary>
    public void CollectMedals(Transform source, int total, int earned, Action counted) =>
        CollectMedals(source, total, earned, counted, RaiseMedalCounter);

    /// <summary>As <see cref="CollectMedals(Transform, int, int, Action)"/>, for medals that the player's row gains too.</summary>
    public void CollectBonusMedals(Transform source, int total, int extra, Action counted)
    {
        int row = playersRowMedals;
        CollectMedals(source, total, extra, counted, medals =>
        {
            RaiseMedalCounter(medals);
            ShowPlayersRow(row + medals - total);
        });
    }

    private void CollectMedals(Transform source, int total, int earned, Action counted, Action<int> step)
    {
        if (raceEndGameHolder.IsActive) collectedMoneyAnimator.Animate(source.Position, nbMedalsImage.Transform.Position, earned);
        this.After(MedalFlightTime, () => Extensions.CountTo(total, total + earned, MedalCountTime, step, counted));
    }

    private void ShowPlayersRow(int medals)
    {
        playersRowMedals = medals;
        playersRow?.Text = $"{medals}";
    }

    private static int MedalsWon(RaceGhostsManager race, int place) =>
        race.MedalsFor(place) * (place == race.myRank ? RaceGhostsManager.PlayerMedalFactor : 1);

    // A multiplier that is taken quickly is counted before the race's own medals are.
    private void RaiseMedalCounter(int medals)
    {
        shownMedals = Math.Max(shownMedals, medals);
        nbMedalsText.Text = $"{shownMedals}";
    }

    private void ShowPodium(RaceGhostsManager race)
    {
        race.StopRace();
        playersRow = null;
        for (int row = 0; row < Math.Min(race.podium.Count, RaceEndGameRankNames.Length); row++)
            FillRow(row, race.podium[row], MedalsWon(race, row + 1), isPlayer: row + 1 == race.myRank);
    }

    private void FillRow(int row, Skin skin, int medals, bool isPlayer)
    {
        var line = RaceEndGameRankNames[row].Transform.Parent!;
        var mark = line.Find(RowMark)!.Require<Image>();
        mark.SceneObject.SetActive(isPlayer);
        RaceEndGameRankNbMedalsTexts[row].Text = $"{medals}";
        RaceEndGameRankNbMedalsTexts[row].Color = isPlayer ? mark.Color : Color.White;
        if (isPlayer) (playersRow, playersRowMedals) = (RaceEndGameRankNbMedalsTexts[row], medals);
        RaceEndGameRankNames[row].Text = skin.name;
        if (line.GetComponent<Animator>() is not { } entrance) return;

        Sequence.Run(WhileOnThisScreen(() => entrance.SetTrigger("Show")), delayBetweenLinesAnimations[row]);
        if (row < RaceEndGameFinishDances.Length) RaceEndGameFinishDances[row].Controller = skin.GetFinishAnimatorController();
    }

    private void RewardRace(RaceGhostsManager race)
    {
        x2MedalsButton.SetActive(true);
        var source = RaceEndGameRankNbMedalsImages[Math.Clamp(race.myRank, 1, RaceEndGameRankNbMedalsImages.Length) - 1];
        int earned = MedalsWon(race, race.myRank);
        Hub.achievementManager.GetNbMedals().Then(
            total => PayMedals(source.Transform, total, earned),
            error => ReportNoPrize("Race Medals", error));
    }

    /// <summary>Saves the medals at once, but holds any prize back until the counter has caught up.</summary>
    private void PayMedals(Transform source, int total, int earned)
    {
        shownMedals = 0;
        RaiseMedalCounter(total);

        int raised = int.CreateSaturating((long)total + earned);
        var claim = Hub.achievementManager.SendMedalsAchievement(raised, claimFromScratch: true);
        this.After(PodiumTime, () => CollectMedals(source, total, earned, Rest));

        void Rest() => this.After(MedalRestTime, () => PresentPrizes(claim, "Medals Achievement"));
    }
}
