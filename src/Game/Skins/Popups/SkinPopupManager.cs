using Vinehop.Foundation;
using Vinehop.Sdk;

namespace Vinehop;

/// <summary>The popup that presents newly won skins one after another.</summary>
public sealed class SkinPopupManager : OrvelSingleton<SkinPopupManager>
{
    /// <summary>Seconds between looks at a dialog or banner that the popup waits behind.</summary>
    private const float DialogWait = 0.25f;

    public Animator animator = null!;
    public Image img = null!;

    /// <summary>The skins still to be presented; the first is the one on display.</summary>
    [NotAuthored] public List<Skin> list = [];

    public void ShowUnlocks(List<Skin>? skins)
    {
        if (skins is not { Count: > 0 }) return;

        list = [.. skins];
        KeepShowing();
    }

    /// <summary>
    /// Opens the popup on a skin, unless a level is being played; a dialog that awaits an answer, or a new mode's banner,
    /// goes first.
    /// </summary>
    public void ShowUnlock(Skin skin)
    {
        var ui = GameManager.Instance.uiManager;
        if (ui.inGameCanvas.IsActive) return;

        // The rating question and a new mode's banner come as a level is cleared, before its prizes are known; opened with
        // them, the popup would peek out from behind the one and show through the other.
        if (NativeDialogRequest.IsAnyOpen || ui.ShowsModeUnlock)
        {
            this.After(DialogWait, KeepShowing);
            return;
        }

        skin.GetImage().Then(icon => { img.Sprite = icon; });
        animator.SetTrigger("Show");
    }

    public void Hide()
    {
        if (list.Count == 0) return;

        animator.SetTrigger("Hide");
        list.RemoveAt(0);
    }

    /// <summary>Closes the popup and drops the skins that are waiting.</summary>
    public void HideAll()
    {
        Hide();
        list.Clear();
    }

    /// <summary>
    /// Takes the popup off the screen for a level, the skin on display waiting again with the rest. A skin asked for just
    /// before the level began is held back too: its trigger waits for the next frame, by which time the level is on.
    /// </summary>
    public void PutOff()
    {
        animator.ResetTrigger("Show");
        if (img.SceneObject.IsActive) animator.Play("Hidden");
    }

    /// <summary>Presents the next skin, if one is waiting. The closing animation calls it.</summary>
    public void KeepShowing()
    {
        if (list is [var next, ..]) ShowUnlock(next);
    }

    /// <summary>Closes the popup; from the last skin it leads to that skin's page, wearing it.</summary>
    public void GoToShop()
    {
        if (list is not [var skin, ..]) return;

        Hide();
        if (list.Count > 0) return;

        var game = GameManager.Instance;
        game.shopManager.JumpOnPage = skin.GetPageIndex();
        game.uiManager.GoToShop();
        skin.Select();
        game.shopManager.ScrollSoon(skin.GetPageIndex());
    }
}
