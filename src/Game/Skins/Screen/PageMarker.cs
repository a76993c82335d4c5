namespace Vinehop;

/// <summary>Slides along a row of tabs as their pages scroll. It is authored under the first tab.</summary>
public sealed class PageMarker : Component
{
    public PagedScrollView pages = null!;

    /// <summary>From one tab to the next.</summary>
    public float spacing;

    private RectTransform rect = null!;
    private Vector2 start;

    protected override void OnCreate()
    {
        rect = Require<RectTransform>();
        start = rect.AnchoredPosition;
    }

    protected override void OnLateUpdate()
    {
        float page = Math.Clamp(pages.Offset / pages.MaxOffset, 0, 1) * (pages.PageCount - 1);
        rect.AnchoredPosition = start + new Vector2(page * spacing, 0);
    }
}
