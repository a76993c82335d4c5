namespace Vinehop.Benchmarks;

/// <summary>Tells the frames in which its object touched nothing new and the pointer did nothing.</summary>
internal sealed class QuietWatch : Component
{
    private int lastEvent;
    private bool pointerChanged;

    public bool IsQuiet => lastEvent != Time.Frame;

    // Taking in this component is the benchmark's own work.
    protected override void OnStart() => lastEvent = Time.Frame;

    protected override void OnUpdate()
    {
        if (Input.PointerPressed || Input.PointerReleased) (lastEvent, pointerChanged) = (Time.Frame, true);
    }

    // A press takes effect in the physics step that follows it.
    protected override void OnPhysicsStep()
    {
        if (pointerChanged) (lastEvent, pointerChanged) = (Time.Frame, false);
    }

    protected override void OnCollisionBegin(Collision collision) => lastEvent = Time.Frame;

    protected override void OnTriggerBegin(Collider other) => lastEvent = Time.Frame;
}
