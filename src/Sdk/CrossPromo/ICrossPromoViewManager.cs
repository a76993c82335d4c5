namespace Vinehop.Sdk;

/// <summary>Runs one promotion while it is on display.</summary>
public interface ICrossPromoViewManager
{
    void Hide();

    /// <param name="resumeOverlay">What the player finds over the game on coming back from the store.</param>
    void GoToStore(CrossPromotionModel model, SceneObject? resumeOverlay);
}
