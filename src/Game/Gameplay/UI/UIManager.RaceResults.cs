namespace Vinehop;

public sealed partial class UIManager
{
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
}
