using nkast.Aether.Physics2D.Collision.Shapes;
using NativeBody = nkast.Aether.Physics2D.Dynamics.Body;
using NativeBodyType = nkast.Aether.Physics2D.Dynamics.BodyType;

namespace Vinehop.Engine;

/// <summary>One object's body in the simulation, kept in step with its transform, <see cref="Body"/> and colliders.</summary>
internal sealed class PhysicsProxy(Transform transform, NativeBody native)
{
    private readonly List<Collider> colliders = [];
    private Body? body;
    private bool shapesStale = true;
    private bool motionStale;
    private Vector2 shapeScale;

    /// <summary>How far the body can move in one step without passing through anything.</summary>
    private float safeStride;

    // The pose before the last step, and what the transform held when we last looked or wrote.
    private Vector2 previousPosition;
    private float previousAngle;
    private Vector2 shownPosition = new(float.NaN);
    private Quaternion shownRotation;
    private int shownVersion = -1;

    // The pose last written by Show, while writing it changed nothing: a body at rest is then not written again.
    private Vector2 restingPosition;
    private float restingAngle;
    private int restingVersion = -1;

    public Transform Transform => transform;

    public NativeBody Native => native;

    public bool IsEmpty => body == null && colliders.Count == 0;

    /// <summary>Out of the simulation while its object is inactive, with its body and shapes kept for its return.</summary>
    public bool IsResting { get; private set; }

    private bool Moves => native.BodyType != NativeBodyType.Static;

    /// <summary>Adds the part unless it is already here, as the parts of a proxy that rested are.</summary>
    public void Add(Component part)
    {
        if (part is Collider collider)
        {
            if (colliders.Contains(collider)) return;

            colliders.Add(collider);
        }
        else
        {
            if (body == part) return;

            body = (Body)part;
        }

        InvalidateShapes();
    }

    /// <returns>Whether the part was here.</returns>
    public bool Remove(Component part)
    {
        if (part is Collider collider ? !colliders.Remove(collider) : body != part) return false;

        if (part == body) body = null;
        InvalidateShapes();
        return true;
    }

    /// <summary>Takes the body out of the simulation, with its contacts and motion; its shapes stay on it.</summary>
    public void Rest()
    {
        if (IsResting) return;

        IsResting = true;
        native.Enabled = false;
        native.ResetDynamics();

        // On its return the transform's pose is taken as that of a new body, wherever the object was put meanwhile.
        (shownPosition, shownVersion) = (new Vector2(float.NaN), -1);
    }

    /// <summary>Brings the body back, without the parts that were disabled or destroyed while it rested.</summary>
    public void Wake()
    {
        IsResting = false;
        if (body is { Enabled: false } or { IsDestroyed: true }) Remove(body);
        for (int i = colliders.Count - 1; i >= 0; i--)
        {
            if (colliders[i] is { Enabled: false } or { IsDestroyed: true }) Remove(colliders[i]);
        }

        native.Enabled = true;
    }

    public void InvalidateShapes() => shapesStale = true;

    /// <summary>The body's type, mass or damping changed; its shapes, and so its contacts' fixtures, stay.</summary>
    public void InvalidateMotion() => motionStale = true;

    /// <summary>Carries over whatever the program changed since the last look.</summary>
    public NativeBody Synced()
    {
        if (transform.Version != shownVersion) TakeEditedPose();
        if (shapesStale) Rebuild();
        else if (motionStale) Reconfigure();
        return native;
    }

    public void BeginStep(float seconds)
    {
        if (IsResting) return;

        Synced();
        (previousPosition, previousAngle) = (native.Position.FromNative(), native.Rotation);
        if (body is not { Type: BodyType.Dynamic }) return;

        // The library has one gravity for all bodies; a force makes up the difference.
        native.ApplyForce(native.World.Gravity * ((body.GravityScale - 1) * body.Mass));

        // Sweeping a body along its way allocates, so it is kept for the steps that need it.
        native.IsBullet = native.LinearVelocity.Length() * seconds > safeStride;
    }

    /// <summary>Writes the pose that lies so far between the last two steps to the transform.</summary>
    public void Show(float progress)
    {
        if (body == null || IsResting) return;

        Synced();
        if (!Moves) return;

        var position = Vector2.Lerp(previousPosition, native.Position.FromNative(), progress);
        float angle = float.RadiansToDegrees(float.Lerp(previousAngle, native.Rotation, progress));
        if (shownVersion == restingVersion && position == restingPosition && angle == restingAngle) return;

        int version = shownVersion;
        transform.Position2D = position;
        transform.Angle = angle;
        RememberShownPose();
        (restingPosition, restingAngle, restingVersion) = (position, angle, shownVersion == version ? version : -1);
    }

    /// <summary>Position and rotation are taken separately: turning a body must not move it back to where it is drawn.</summary>
    private void TakeEditedPose()
    {
        var (position, angle) = (native.Position.FromNative(), native.Rotation);
        bool moved = transform.Position2D != shownPosition;
        bool turned = transform.Rotation != shownRotation;
        if (moved) previousPosition = position = transform.Position2D;
        if (turned) previousAngle = angle = float.DegreesToRadians(transform.Angle);
        if (moved || turned) native.SetTransform(position.ToNative(), angle);

        if (transform.WorldScale.XY != shapeScale) Rescale();
        RememberShownPose();
    }

    /// <summary>A ball that grows over many frames is resized in place, which keeps its contacts and allocates nothing.</summary>
    private void Rescale()
    {
        if (shapesStale || colliders is not [CircleCollider circle] || body is not { Type: BodyType.Dynamic })
        {
            InvalidateShapes();
            return;
        }

        shapeScale = transform.WorldScale.XY;
        safeStride = circle.Fit((CircleShape)native.FixtureList[0].Shape, shapeScale).Radius;
        SetMass(body.Mass);
    }

    private void RememberShownPose() =>
        (shownPosition, shownRotation, shownVersion) = (transform.Position2D, transform.Rotation, transform.Version);

    private void Rebuild()
    {
        shapesStale = false;
        shapeScale = transform.WorldScale.XY;

        // Changing shapes shifts the centre of mass, for which the library would alter the velocity.
        var velocity = native.LinearVelocity;
        while (native.FixtureList.Count > 0) native.Remove(native.FixtureList[^1]);
        safeStride = float.MaxValue;
        foreach (var collider in colliders) AddFixtures(collider);

        ApplyMotion();
        if (body != null) native.LinearVelocity = velocity;
    }

    /// <summary>A figure that waits to appear is made kinematic and then dynamic again, which needs no new shapes.</summary>
    private void Reconfigure()
    {
        var velocity = native.LinearVelocity;
        ApplyMotion();
        if (body != null) native.LinearVelocity = velocity;
    }

    private void ApplyMotion()
    {
        motionStale = false;
        native.BodyType = body?.Type switch
        {
            BodyType.Dynamic => NativeBodyType.Dynamic,
            BodyType.Kinematic => NativeBodyType.Kinematic,
            _ => NativeBodyType.Static,
        };

        // Otherwise every body is swept against those that are not dynamic, however slow it is.
        native.IgnoreCCD = native.BodyType != NativeBodyType.Dynamic;

        // A trigger that is moved onto a sleeping dynamic body would report nothing, so those stay awake. Every contact has
        // one on a side, which keeps it up to date, so a kinematic body can sleep while it is still: it is moved only by
        // being put somewhere, which the simulation takes whether or not it sleeps, and a still one awake is a step's work.
        native.SleepingAllowed = native.BodyType == NativeBodyType.Kinematic;
        if (body == null) return;

        native.AngularDamping = body.AngularDamping;
        if (body.Type == BodyType.Dynamic) SetMass(body.Mass);
    }

    private void AddFixtures(Collider collider)
    {
        foreach (var shape in collider.CreateShapes(shapeScale))
        {
            var fixture = native.CreateFixture(shape);
            fixture.Tag = collider;
            fixture.Friction = collider.Material?.Friction ?? PhysicsMaterial.DefaultFriction;
            fixture.Restitution = collider.Material?.Bounciness ?? 0;
            safeStride = Math.Min(safeStride, Reach(shape));
        }
    }

    /// <summary>How far the shape reaches from its centre at its narrowest. A polygon's radius is only its skin.</summary>
    private static float Reach(Shape shape)
    {
        if (shape is not PolygonShape polygon) return shape.Radius;

        float reach = float.MaxValue;
        var centre = polygon.MassData.Centroid;
        for (int i = 0; i < polygon.Vertices.Count; i++)
            reach = Math.Min(reach, Vector2.Dot(polygon.Normals[i].FromNative(), (polygon.Vertices[i] - centre).FromNative()));

        return reach;
    }

    /// <summary>Spreads the mass evenly over the shapes.</summary>
    private void SetMass(float mass)
    {
        native.ResetMassData();
        float inertia = native.Inertia * mass / native.Mass;
        native.Mass = mass;
        native.Inertia = inertia;
    }
}
