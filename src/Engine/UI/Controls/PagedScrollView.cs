namespace Vinehop.Engine;

/// <summary>Lays its content's children side by side, each as large as the view, and comes to rest on one of them.</summary>
public sealed class PagedScrollView : ScrollView
{
    /// <summary>The share of a page's width that a drag has to cover to turn it.</summary>
    private const float TurnShare = 0.2f;

    /// <summary>A touchpad sends a stream of wheel events for one gesture; this many seconds of it turn one page.</summary>
    private const float WheelPause = 0.25f;

    private int currentPage;
    private float nextWheelTime;

    /// <summary>Raised with the new page as soon as the view heads for it.</summary>
    public SceneEvent<int> OnPageChanged { get; } = new();

    public int PageCount => Content.ChildCount;

    /// <summary>The page shown or being scrolled to. Setting it jumps there.</summary>
    [NotAuthored]
    public int CurrentPage
    {
        get => currentPage;
        set
        {
            ChangePage(value);
            Offset = currentPage * Rect.Width;
        }
    }

    /// <summary>As the base's, never below 0: a layout that leaves the view less than no width would make it so.</summary>
    public override float MaxOffset => Math.Max(0, LastPage * Rect.Width);

    internal override bool IsHorizontal => true;

    private int LastPage => Math.Max(0, PageCount - 1);

    /// <summary>Scrolls to a page, or to the nearest one that exists.</summary>
    public void ChangePage(int page)
    {
        page = Math.Clamp(page, 0, LastPage);
        ScrollTo(page * Rect.Width);
        if (page == currentPage) return;

        currentPage = page;
        OnPageChanged.Invoke(page);
    }

    internal override void Wheel(Vector2 notches)
    {
        if (Time.Real < nextWheelTime) return;

        nextWheelTime = Time.Real + WheelPause;
        ChangePage(currentPage + Math.Sign(notches.X - notches.Y));
    }

    protected override void OnEnable() => PlacePages();

    protected override void OnLateUpdate() => PlacePages();

    private protected override void Settle(float reach)
    {
        float pages = reach / Rect.Width - currentPage;
        ChangePage(currentPage + (Math.Abs(pages) > TurnShare ? Math.Sign(pages) : 0));
    }

    private static void Cover(RectTransform rect, float x)
    {
        (rect.AnchorMin, rect.AnchorMax) = (Vector2.Zero, Vector2.One);
        (rect.SizeDelta, rect.AnchoredPosition) = (Vector2.Zero, new Vector2(x, 0));
    }

    private void PlacePages()
    {
        Cover(Content, -Offset);
        for (int i = 0; i < PageCount; i++) Cover((RectTransform)Content.GetChild(i), i * Rect.Width);
    }
}
