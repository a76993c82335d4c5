namespace Vinehop.Engine;

/// <summary>A ribbon that starts at its object and ends where the object was <see cref="Time"/> ago.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    private const int Capacity = 64;

    // Marks are never closer in time than this share of the trail, so they cannot outgrow the ring.
    private const float LeastShare = 1f / (Capacity - 2);

    private readonly Mark[] ring = new Mark[Capacity];
    private int newest;
    private int count;
    private double clock;

    public TrailRenderer() => EndWidth = 0;

    /// <summary>How long, in seconds of game time, a place stays on the trail.</summary>
    public float Time { get; set; } = 0.5f;

    /// <summary>How far the object moves before the trail gains a point.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public override Rect? Bounds
    {
        get
        {
            if (count == 0) return null;

            var extent = new Extent();
            extent.Add(Head, Radius);
            for (int i = 0; i < count; i++) extent.Add(MarkAt(i).Position, Radius);
            return extent.Rect;
        }
    }

    private Vector2 Head => Transform.Position2D;

    public void Clear() => count = 0;

    protected internal override void Draw(Painter painter)
    {
        Span<RibbonPoint> points = stackalloc RibbonPoint[Capacity + 1];
        var later = new Mark(Head, clock);
        int length = 0;
        points[length++] = PointAt(later.Position, 0);
        for (int i = 0; i < count && clock - later.Time < Time; i++)
        {
            var mark = MarkAt(i);
            float age = (float)(clock - mark.Time);

            // The end slides between two marks, so that the trail does not shorten in jumps.
            float kept = age > Time ? (float)((later.Time - clock + Time) / (later.Time - mark.Time)) : 1;
            var position = Vector2.Lerp(later.Position, mark.Position, kept);
            if (Vector2.DistanceSquared(position, points[length - 1].Position) > 1e-6f)
                points[length++] = PointAt(position, Math.Min(age / Time, 1));
            later = mark;
        }

        painter.DrawRibbon(points[..length], Material);
    }

    protected override void OnLateUpdate()
    {
        clock += Engine.Time.Delta;
        while (count > 1 && clock - MarkAt(count - 2).Time >= Time) count--;

        var head = Head;
        if (count > 0 && !IsDue(head, MarkAt(0))) return;

        newest = (newest + 1) % Capacity;
        ring[newest] = new Mark(head, clock);
        count = Math.Min(count + 1, Capacity);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Clear();
    }

    private bool IsDue(Vector2 head, Mark last) =>
        clock - last.Time >= Time * LeastShare && Vector2.Distance(head, last.Position) >= MinVertexDistance;

    /// <summary>Mark 0 is the newest.</summary>
    private Mark MarkAt(int index) => ring[(newest - index + Capacity) % Capacity];

    private readonly record struct Mark(Vector2 Position, double Time);
}
