using Korvex.Services.UI.Logging;
using Korvex.Tools.Extensions;

namespace Vinehop.Sdk;

/// <summary>The base of promotion buttons: fetches one promoted app when first enabled, and tracks the click on it.</summary>
public abstract class CrossPromotionBehaviour : Component
{
    public CROSSPROMOTION_FORMAT adsFormat;
    public Image Image = null!;
    public Button Button = null!;

    /// <summary>The largest share of the screen's width that the promotion may take.</summary>
    public float widthScale = 0.8f;

    public float heightScale = 0.8f;

    protected CrossPromotionModel? _promotion;

    private bool alreadyEnabled;

    /// <summary>Stays set after a successful fetch, until the derived button has displayed the promotion and clears it.</summary>
    public bool IsLoading { get; protected set; }

    public virtual void OnClickAds()
    {
        if (_promotion?.ClickTrackingLinks?.GetURL() is not { } url) return;

        AnalyticsCenter.SendGamePlayEvent(
            "CROSSPROMO_CLICKED", 1, new() { ["APP_NAME"] = _promotion.Name, ["TYPE"] = _promotion.AdsFormat });
        Platform.Get<IUrlOpener>().Open(url);
    }

    /// <summary>Gives the rectangle the promotion's proportions, as large as the screen shares allow.</summary>
    public void ResizeElement(RectTransform rect)
    {
        if (_promotion?.FormatConfig is not { Width: > 0, Height: > 0 } config) return;

        var size = new Vector2(config.Width, config.Height);
        var fit = new Vector2(widthScale, heightScale) * Screen.Size / size;
        rect.SizeDelta = size * Math.Min(fit.X, fit.Y);
    }

    protected virtual void BeforeLoading() { }

    protected virtual void FailedPromotion() { }

    protected abstract void DisplayAds(CrossPromotionModel promotion);

    protected override void OnEnable()
    {
        if (alreadyEnabled) return;

        alreadyEnabled = true;
        Image.Enabled = false;
        Button.Enabled = false;
        BeforeLoading();
        IsLoading = true;
        CrossPromotionController.GetRandomCrossPromo(adsFormat).Then(Show).CatchInMainThread(Fail);
    }

    private void Show(CrossPromotionModel promotion)
    {
        if (this.Exists()) DisplayAds(_promotion = promotion);
    }

    private void Fail(Exception error)
    {
        PelluxLog.LogWarning(PelluxLog.LogSource.CrossPromotion, error.Message);
        if (this.Exists()) FailedPromotion();
        IsLoading = false;
    }
}
