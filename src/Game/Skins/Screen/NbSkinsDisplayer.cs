namespace Vinehop;

/// <summary>Shows the skin screen's counter of owned skins in another label.</summary>
public sealed class NbSkinsDisplayer : Component
{
    /// <summary>The object's own label unless one is given.</summary>
    public Label? text;

    public void Refresh()
    {
        text ??= Require<Label>();
        if (GameManager.Instance.OrNull() is { } game) text.Text = game.shopManager.nbUnlockedText.Text;
    }

    protected override void OnEnable() => Refresh();
}
