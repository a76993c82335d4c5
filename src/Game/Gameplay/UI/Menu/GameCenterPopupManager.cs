using Vinehop.Foundation;

namespace Vinehop;

/// <summary>The popup with the player's scores. Its labels fill themselves when they are shown.</summary>
public sealed class GameCenterPopupManager : OrvelSingleton<GameCenterPopupManager>
{
    public Animator animator = null!;
    public Label levelsScore = null!;
    public Label medalsScore = null!;

    public void Show() => animator.SetTrigger("Show");

    public void Hide() => animator.SetTrigger("Hide");
}
