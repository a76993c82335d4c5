/*
 * Waits, from being enabled until disabled, for the manager to have the chosen format ready.
 * OnEnable blanks the view and starts ShowWhenReady, which records the shown app and its id;
 * GoToStore and OnDisable need these to address the manager.
 */
using System.Collections;
using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk;

/// <summary>A place for a promotion's image or video. It stays blank while it waits for the manager to have one ready.</summary>
public abstract class CrossPromotionMediasView : Component
{
    public CROSSPROMOTION_FORMAT crossPromoFormat;
    public RawImage? videoContainer;
    public Image? image;
    public SceneObject? resumeOverlay;
    public string? location;

    private string? _crossPromoId;

    /// <summary>Null while nothing is shown.</summary>
    public CrossPromotionModel? PromotedApplication { get; private set; }

    public void SetLocation(string location) => this.location = location;

    public void GoToStore()
    {
        if (PromotedApplication is { } app) CrossPromotionManager.Instance?.ClickGoToStore(app, _crossPromoId, resumeOverlay);
    }

    public void ClickToResume()
    {
        if (!resumeOverlay.Exists())
        {
            PelluxLog.LogWarning(
                PelluxLog.LogSource.CrossPromotion, "Need to defined a resumeOverlay in the CrossPromotionMediasView script");
            return;
        }

        // Reached only with an overlay present; otherwise the time scale stays as it was.
        Time.Scale = 1;
        resumeOverlay.SetActive(false);
    }

    protected virtual void BeforeLoadingCrossPromo() { }

    protected virtual void AfterCrossPromoIsLoaded() { }

    protected override void OnValidate()
    {
        if (App.Current.Options.IsAuthoringTool && Transform is RectTransform rect)
            rect.SizeDelta = CrossPromotionController.crossPromotionAdsFormat[crossPromoFormat].size;
    }

    protected override void OnEnable()
    {
        videoContainer?.Enabled = false;
        image?.Enabled = false;
        // Without a manager no routine starts, and the next attempt comes only when the view is
        // enabled again.
        if (CrossPromotionManager.Instance is not { } manager) return;

        BeforeLoadingCrossPromo();
        StartRoutine(ShowWhenReady(manager));
    }

    protected override void OnDisable()
    {
        // Ends the wait first, so a disabled view does not go on polling.
        StopAllRoutines();
        if (PromotedApplication is not null) CrossPromotionManager.Instance?.HideCrossPromo(_crossPromoId);
    }

    private IEnumerator ShowWhenReady(CrossPromotionManager manager)
    {
        // Yields before the first check, so even a ready format is shown a frame later at the
        // earliest.
        do yield return null;
        while (!manager.IsCrossPromoReady(crossPromoFormat));

        manager.CheckAndShowCrossPromo(crossPromoFormat, location).Done(app =>
        {
            // Both values are set before the hook runs, so an override can already read
            // PromotedApplication.
            PromotedApplication = app;
            _crossPromoId = app.LoadedCrossPromoId;
            AfterCrossPromoIsLoaded();
        });
    }
}
