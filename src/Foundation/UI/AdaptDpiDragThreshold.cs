namespace Korvex.Tools.Class;

/// <summary>Scales the drag threshold of the event system on this object, so that it is the same length on any screen.</summary>
public sealed class AdaptDpiDragThreshold : Component
{
    public float referenceDpi = 100;

    /// <summary>The threshold at <see cref="referenceDpi"/>.</summary>
    public float referencePixelDrag = 8;

    public void UpdatePixelDrag(float screenDpi) =>
        Require<EventSystem>().DragThreshold = (int)MathF.Round(referencePixelDrag * screenDpi / referenceDpi);

    protected override void OnCreate()
    {
        // An unknown density would give a threshold of 0, which turns every unsteady tap into a drag.
        if (Platform.Device.Dpi > 0) UpdatePixelDrag(Platform.Device.Dpi);
    }
}
