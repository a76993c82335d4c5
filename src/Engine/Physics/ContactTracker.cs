using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Vinehop.Engine;

/// <summary>Turns the library's contacts between shapes into one begin, stays and one end for each pair of colliders.</summary>
internal sealed class ContactTracker
{
    private const float NoLimit = float.PositiveInfinity;

    private readonly World world;
    private List<Touch> previous = [];
    private List<Touch> current = [];

    public ContactTracker(World world)
    {
        this.world = world;

        // A bounce can begin and end inside one step, and is then no longer in the world's list.
        world.ContactManager.BeginContact += contact =>
        {
            Note(contact);
            return true;
        };

        // The library's own sensors allocate in every step, so a trigger is a solid shape whose contacts are not solved.
        world.ContactManager.PreSolve += (Contact contact, ref Manifold _) =>
        {
            var (a, b) = CollidersOf(contact);
            if (a.IsTrigger || b.IsTrigger) contact.Enabled = false;
            else LimitRebound(contact, Math.Min(a.Material?.MostRebound ?? NoLimit, b.Material?.MostRebound ?? NoLimit));
        };
    }

    /// <summary>Sends the notices of the step just taken. The world is unlocked by now, so they may change it.</summary>
    public void Deliver()
    {
        var contacts = world.ContactList;
        for (var contact = contacts.Next; contact != contacts; contact = contact.Next)
        {
            if (contact.IsTouching) Note(contact);
        }

        foreach (var touch in current) Send(touch, Holds(previous, touch.A, touch.B) ? ContactPhase.Stay : ContactPhase.Begin);
        foreach (var touch in previous)
        {
            if (!Holds(current, touch.A, touch.B)) Send(touch with { Point = null }, ContactPhase.End);
        }

        (previous, current) = (current, previous);
        current.Clear();
    }

    /// <summary>Gives back no more than <paramref name="most"/> units a second, however fast the bodies meet.</summary>
    private static void LimitRebound(Contact contact, float most)
    {
        contact.ResetRestitution();
        if (most == NoLimit || contact.Restitution == 0) return;

        contact.GetWorldManifold(out var normal, out var points);
        var point = points[0];
        var closing = contact.FixtureA.Body.GetLinearVelocityFromWorldPoint(ref point)
            - contact.FixtureB.Body.GetLinearVelocityFromWorldPoint(ref point);
        float approach = closing.X * normal.X + closing.Y * normal.Y;
        if (approach * contact.Restitution > most) contact.Restitution = most / approach;
    }

    private static (Collider A, Collider B) CollidersOf(Contact contact) =>
        ((Collider)contact.FixtureA.Tag, (Collider)contact.FixtureB.Tag);

    private static bool Holds(List<Touch> touches, Collider a, Collider b)
    {
        foreach (var touch in touches)
        {
            if ((touch.A == a && touch.B == b) || (touch.A == b && touch.B == a)) return true;
        }

        return false;
    }

    private static void Send(Touch touch, ContactPhase phase)
    {
        var reversed = touch.Point is { } point ? point with { Normal = -point.Normal } : touch.Point;
        Send(touch.A, new Collision(touch.B, reversed), phase);
        Send(touch.B, new Collision(touch.A, touch.Point), phase);
    }

    private static void Send(Collider own, Collision collision, ContactPhase phase)
    {
        if (phase != ContactPhase.End && !collision.Other.IsLive) return;

        var components = own.SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsLive) components[i].Notify(phase, own.IsTrigger || collision.Other.IsTrigger, collision);
        }
    }

    private void Note(Contact contact)
    {
        var (a, b) = CollidersOf(contact);
        if (Holds(current, a, b)) return;

        contact.GetWorldManifold(out var normal, out var points);
        ContactPoint? point = contact.Manifold.PointCount > 0 ? new(points[0].FromNative(), normal.FromNative()) : null;
        current.Add(new Touch(a, b, point));
    }

    /// <summary>The normal points from A to B.</summary>
    private readonly record struct Touch(Collider A, Collider B, ContactPoint? Point);
}
