namespace Vinehop;

/// <summary>One finisher in the live race standings: a place badge, the racer's skin and the name.</summary>
public sealed class StandingRow : Component
{
    public Image Badge { get; set; } = null!;
    public Label Place { get; set; } = null!;
    public Image Icon { get; set; } = null!;
    public Label Caption { get; set; } = null!;

    /// <summary>Rings the player's own row.</summary>
    public SceneObject Mark { get; set; } = null!;

    public void Show(int place, string name, Color badgeColor, Skin? skin, bool isPlayer)
    {
        Place.Text = $"{place}";
        Badge.Color = badgeColor;
        Caption.Text = name;
        Mark.SetActive(isPlayer);
        ShowIcon(skin);
        SceneObject.SetActive(true);
    }

    // Icons are read when the skin screen is filled, so this is nearly always answered at once.
    private void ShowIcon(Skin? skin)
    {
        Icon.Sprite = skin?.img;
        if (skin is null || skin.img is not null) return;

        skin.GetImage().Then(sprite =>
        {
            if (Icon.Exists()) Icon.Sprite = sprite;
        }).Done();
    }
}
