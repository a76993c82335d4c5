namespace Vinehop;

/// <summary>The race's finish list as a panel that grows by a row for each racer who comes in.</summary>
public sealed class RaceStandings : UIElement
{
    /// <summary>Top first, one for each place.</summary>
    public StandingRow[] Rows { get; set; } = [];

    /// <summary>The place badges: first, second, third, and the last one for every later place.</summary>
    public Color[] PlaceColors { get; set; } = [];

    /// <summary>Screen units below the last row.</summary>
    public float Padding { get; set; } = 14;

    private int shown;

    /// <summary>Empties the panel, which then draws nothing until a racer comes in.</summary>
    public void Clear()
    {
        foreach (var row in Rows) row.SceneObject.SetActive(false);
        shown = 0;
        Fit();
    }

    /// <summary>Shows a finisher in its place. Places beyond the rows are left out.</summary>
    public void Add(int place, string name, Skin? skin, bool isPlayer)
    {
        if (place < 1 || place > Rows.Length) return;

        var badge = PlaceColors.Length == 0 ? Color.White : PlaceColors[Math.Min(place, PlaceColors.Length) - 1];
        Rows[place - 1].Show(place, name, badge, skin, isPlayer);
        shown = Math.Max(shown, place);
        Fit();
    }

    private void Fit()
    {
        Require<Image>().Enabled = shown > 0;
        if (shown == 0) return;

        var last = Rows[shown - 1].Require<RectTransform>();
        RectTransform.SizeDelta = RectTransform.SizeDelta with { Y = Padding - last.AnchoredPosition.Y + last.SizeDelta.Y };
    }
}
