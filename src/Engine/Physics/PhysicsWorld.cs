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

    /// <summary>Adds a body or collider to its object's proxy, and brings that back into the simulation if it rested.</summary>
    public PhysicsProxy Join(Component part)
    {
        var proxy = ProxyOf(part.Transform);
        if (proxy == null)
        {
            proxy = new PhysicsProxy(part.Transform, world.CreateBody());
            proxies.Add(proxy);
        }

        if (proxy.IsResting) proxy.Wake();
        proxy.Add(part);
        return proxy;
    }

    /// <summary>
    /// Takes a body or collider out. When only its object was deactivated, the proxy rests instead, out of the simulation but
    /// with its body and shapes kept: a pooled object that is shown again would otherwise make them anew each time.
    /// </summary>
    /// <returns>The proxy that the part still belongs to, if it rests.</returns>
    public PhysicsProxy? Leave(Component part, PhysicsProxy proxy)
    {
        if (part is { Enabled: true, IsDestroyed: false, SceneObject.IsActive: false })
        {
            proxy.Rest();
            return proxy;
        }

        if (!proxy.Remove(part) || !proxy.IsEmpty) return null;

        proxies.Remove(proxy);
        world.Remove(proxy.Native);
        return null;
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

    private PhysicsProxy? ProxyOf(Transform transform)
    {
        for (int i = proxies.Count - 1; i >= 0; i--)
        {
            if (proxies[i].Transform == transform) return proxies[i];
        }

        return null;
    }
}
