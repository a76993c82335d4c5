namespace Vinehop.Benchmarks;

/// <summary>Tells the frames in which its object touched nothing new.</summary>
internal sealed class ContactWatch : Component
{
    private int lastEvent;

    public bool IsQuiet => lastEvent != Time.Frame;

    // Taking in this component is the benchmark's own work.
    protected override void OnStart() => lastEvent = Time.Frame;

    protected override void OnCollisionBegin(Collision collision) => lastEvent = Time.Frame;

    protected override void OnTriggerBegin(Collider other) => lastEvent = Time.Frame;
}
