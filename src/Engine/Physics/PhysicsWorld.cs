using nkast.Aether.Physics2D.Dynamics;

namespace Vinehop.Engine;

/// <summary>An app's simulation.</summary>
internal sealed class PhysicsWorld
{
    private readonly World world = new(new Vector2(0, -Body.Gravity).ToNative());
    private readonly List<PhysicsProxy> proxies = [];
    private readonly ContactTracker contacts;

    public PhysicsWorld() => contacts = new ContactTracker(world);

    public static PhysicsWorld Current => App.State<PhysicsWorld>();

    /// <summary>Adds a body or collider to its object's proxy.</summary>
    public PhysicsProxy Join(Component part)
    {
        var proxy = proxies.FindLast(candidate => candidate.Transform == part.Transform);
        if (proxy == null)
        {
            proxy = new PhysicsProxy(part.Transform, world.CreateBody());

            // A trigger that is moved onto a sleeping body would report nothing.
            proxy.Native.SleepingAllowed = false;
            proxies.Add(proxy);
        }

        proxy.Add(part);
        return proxy;
    }

    public void Leave(Component part, PhysicsProxy proxy)
    {
        proxy.Remove(part);
        if (!proxy.IsEmpty) return;

        proxies.Remove(proxy);
        world.Remove(proxy.Native);
    }

    public void Step(float seconds)
    {
        foreach (var proxy in proxies) proxy.BeginStep(seconds);
        world.Step(seconds);
        ShowSimulatedPoses();
        contacts.Deliver();
    }

    public void ShowSimulatedPoses() => ShowDrawnPoses(1);

    public void ShowDrawnPoses(float stepProgress)
    {
        foreach (var proxy in proxies) proxy.Show(stepProgress);
    }
}
