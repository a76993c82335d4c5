namespace Vinehop.Engine;

/// <summary>A window on a taller rectangle, moved by dragging, flicking and the wheel, in real time.</summary>
public class ScrollView : RectClip
{
    /// <summary>The share of a drag that the content follows beyond its ends.</summary>
    private const float Stretch = 0.35f;

    private const float GlideTime = 0.12f;
    private const float WheelStep = 160;

    /// <summary>A flick carries on for as far as it would go in this time.</summary>
    private const float FlickTime = 0.2f;

    private float offset;
    private float target;
    private float velocity;
    private float? dragStart;

    /// <summary>The child that moves: anchored at the top.</summary>
    public RectTransform Content { get; set; } = null!;

    /// <summary>How far the view is from the content's start. Setting it jumps there.</summary>
    [NotAuthored]
    public float Offset
    {
        get => offset;
        set
        {
            (target, velocity, dragStart) = (Clamp(value), 0, null);
            MoveTo(target);
        }
    }

    public virtual float MaxOffset => Math.Max(0, Content.Rect.Height - Rect.Height);

    internal virtual bool IsHorizontal => false;

    internal override bool TakesPointer => true;

    /// <summary>Glides to an offset.</summary>
    public void ScrollTo(float destination) => target = Clamp(destination);

    internal void BeginDrag() => (dragStart, velocity) = (offset, 0);

    internal void Drag(Vector2 travel)
    {
        if (dragStart is not { } start) return;

        float free = start + (IsHorizontal ? -travel.X : travel.Y);
        float next = float.Lerp(Clamp(free), free, Stretch);
        if (Time.RealDelta > 0) velocity = float.Lerp(velocity, (next - offset) / Time.RealDelta, 0.5f);
        MoveTo(next);
    }

    internal void EndDrag()
    {
        if (dragStart == null) return;

        dragStart = null;
        Settle(offset + velocity * FlickTime);

        // Any faster and the glide would overshoot where it is meant to stop.
        float limit = 2 * Math.Abs(target - offset) / GlideTime;
        velocity = Math.Clamp(velocity, -limit, limit);
    }

    internal virtual void Wheel(Vector2 notches) => ScrollTo(target + (notches.X - notches.Y) * WheelStep);

    protected override void OnDisable() => Offset = target;

    protected override void OnUpdate()
    {
        if (dragStart != null) return;

        target = Clamp(target);
        float next = Smoothing.Damp(offset, target, ref velocity, GlideTime, Time.RealDelta);
        MoveTo(Math.Abs(next - target) < 0.1f ? target : next);
    }

    /// <summary>Chooses where to stop after a drag whose momentum would carry the view to <paramref name="reach"/>.</summary>
    private protected virtual void Settle(float reach) => ScrollTo(reach);

    private float Clamp(float value) => Math.Clamp(value, 0, MaxOffset);

    private void MoveTo(float value)
    {
        offset = value;
        var position = Content.AnchoredPosition;
        Content.AnchoredPosition = IsHorizontal ? position with { X = -value } : position with { Y = value };
    }
}
