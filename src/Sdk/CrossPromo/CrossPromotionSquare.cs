namespace Vinehop.Sdk;

/// <summary>The square view, whose frame and title stay hidden along with its media.</summary>
public sealed class CrossPromotionSquare : CrossPromotionMediasView
{
    public SceneObject? whiteContainer;
    public Label? gameTitle;
    public Image? shadow;
    public SceneObject? adIcon;
    public SceneObject? korvexLogoBackground;

    protected override void BeforeLoadingCrossPromo()
    {
        whiteContainer?.SetActive(false);
        adIcon?.SetActive(false);
        korvexLogoBackground?.SetActive(false);
        gameTitle?.Enabled = false;
        shadow?.Enabled = false;
    }
}
