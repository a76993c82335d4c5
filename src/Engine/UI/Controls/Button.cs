namespace Vinehop.Engine;

/// <summary>Raises <see cref="OnClick"/>. Its tree swells under the pointer and sinks when pressed.</summary>
public sealed class Button : Control
{
    private const float HoverScale = 1.04f;
    private const float PressedScale = 0.93f;
    private const float PressedBrightness = 0.92f;
    private const float ResponseTime = 0.04f;

    private float scale = 1;
    private float scaleVelocity;
    private bool isDown;

    public SceneEvent OnClick { get; } = new();

    /// <summary>Off for a button that should not look like one, such as a backdrop that swallows presses.</summary>
    public bool Animated { get; set; } = true;

    internal override void Click() => OnClick.Invoke();

    protected override void OnDisable() => (scale, scaleVelocity, isDown) = (1, 0, false);

    protected override void OnUpdate()
    {
        var events = EventSystem.Current;
        bool hovered = Interactable && events.Hovered == this;
        isDown = hovered && events.Pressed == this;
        float wanted = isDown ? PressedScale : hovered && !Input.PointerDown ? HoverScale : 1;
        scale = Smoothing.Damp(scale, wanted, ref scaleVelocity, ResponseTime, Time.RealDelta);
    }

    private protected override void Modify(ref Look look)
    {
        if (!Animated) return;

        base.Modify(ref look);
        look.ScaleInPassing(scale, Center);
        if (isDown) look.Brightness *= PressedBrightness;
    }
}
