namespace Vinehop;

/// <summary>Slides along a row of tabs as their pages scroll. It is authored under the first tab.</summary>
public sealed class PageMarker : Component
{
    public PagedScrollView Pages { get; set; } = null!;

    /// <summary>From one tab to the next.</summary>
    public float Spacing { get; set; }

    private RectTransform rect = null!;
    private Vector2 start;

    protected override void OnCreate()
    {
        rect = Require<RectTransform>();
        start = rect.AnchoredPosition;
    }

    protected override void OnLateUpdate()
    {
        float page = Math.Clamp(Pages.Offset / Pages.MaxOffset, 0, 1) * (Pages.PageCount - 1);
        rect.AnchoredPosition = start + new Vector2(page * Spacing, 0);
    }
}
