namespace Vinehop.Engine;

/// <summary>An object's pose and its place in the tree. Angles are degrees.</summary>
public class Transform : Component
{
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private int version;
    private bool stale = true;

    internal Transform()
    {
    }

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>The live list; on the frame path use <see cref="GetChild"/>, which allocates nothing.</summary>
    public IReadOnlyList<Transform> Children => children;

    public int ChildCount => children.Count;

    public virtual Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Vector3 Position
    {
        get => Fresh().world.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    /// <summary>The world position in the plane; setting it keeps the depth.</summary>
    public Vector2 Position2D
    {
        get => Position.XY;
        set => Position = value.WithZ(Position.Z);
    }

    public Quaternion Rotation
    {
        get => Fresh().worldRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales up the tree; exact unless a stretched parent holds a turned child.</summary>
    public Vector3 WorldScale => Fresh().worldScale;

    public Vector3 EulerAngles
    {
        get => Rotations.ToEuler(Rotation);
        set => Rotation = Rotations.FromEuler(value);
    }

    public Vector3 LocalEulerAngles
    {
        get => Rotations.ToEuler(LocalRotation);
        set => LocalRotation = Rotations.FromEuler(value);
    }

    /// <summary>The world turn in the plane, counter-clockwise.</summary>
    public float Angle
    {
        get => Rotations.ToAngle(Rotation);
        set => Rotation = Rotations.FromAngle(value);
    }

    public float LocalAngle
    {
        get => Rotations.ToAngle(LocalRotation);
        set => LocalRotation = Rotations.FromAngle(value);
    }

    /// <summary>Where the local Y axis points in the plane. Setting it to zero stands the object upright.</summary>
    public Vector2 Up
    {
        get => Vector3.Transform(Vector3.UnitY, Rotation).XY;
        set => Angle = value == Vector2.Zero ? 0 : float.RadiansToDegrees(MathF.Atan2(-value.X, value.Y));
    }

    public Matrix4x4 LocalToWorld => Fresh().world;

    /// <summary><see cref="LocalToWorld"/> as seen along the Z axis.</summary>
    public Matrix3x2 LocalToWorld2D
    {
        get
        {
            ref readonly var m = ref Fresh().world;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    /// <summary>Differs from an earlier reading whenever the world pose may have changed since.</summary>
    public int Version => Fresh().version;

    public Transform GetChild(int index) => children[index];

    /// <summary>The descendant at a path of names such as "Panel/Title", active or not; ".." is the parent.</summary>
    public Transform? Find(string path)
    {
        var found = this;
        foreach (var range in path.AsSpan().Split('/'))
        {
            var name = path.AsSpan(range);
            if (name is not ("" or ".")) found = name is ".." ? found?.Parent : found?.ChildNamed(name);
        }

        return found;
    }

    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent?.IsChildOf(ancestor) == true;

    /// <summary>Moves the object under another, or with null to the top of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || IsDestroyed) return;
        if (parent?.IsChildOf(this) == true) throw new InvalidOperationException($"\"{Name}\" cannot be put inside itself.");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        var scene = SceneObject.Scene;
        SceneObject.RootOf?.Drop(SceneObject);
        Link(parent);
        if (parent == null) scene?.Adopt(SceneObject);

        if (keepWorldPose)
        {
            Position = position;
            Rotation = rotation;
            LocalScale = parent == null ? scale : Divide(scale, parent.WorldScale);
        }

        SceneObject.Wake();
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = Parent?.InverseTransformPoint(point) ?? point;
        return Divide(Vector3.Transform(inParent - LocalPosition, Quaternion.Conjugate(localRotation)), localScale);
    }

    internal Transform[] CopyChildren() => [.. children];

    internal void AddChildrenTo(List<Transform> copy) => copy.AddRange(children);

    internal void Link(Transform? parent)
    {
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Invalidate();
    }

    /// <summary>A transform of the same kind with the same local pose and no relatives.</summary>
    internal virtual Transform CopyPose() => CopyPoseTo(new Transform());

    private protected Transform CopyPoseTo(Transform copy)
    {
        (copy.localPosition, copy.localRotation, copy.localScale) = (localPosition, localRotation, localScale);
        return copy;
    }

    private protected void Change<T>(ref T field, T value) where T : IEquatable<T>
    {
        if (field.Equals(value)) return;

        field = value;
        Invalidate();
    }

    /// <summary>Brings the cached world pose up to date. A fresh transform never has a stale ancestor.</summary>
    private protected Transform Fresh()
    {
        if (!stale) return this;

        Parent?.Fresh();
        world = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        world.Translation = LocalPosition;
        (worldRotation, worldScale) = (localRotation, localScale);
        if (Parent != null)
        {
            world *= Parent.world;
            worldRotation = Parent.worldRotation * localRotation;
            worldScale *= Parent.worldScale;
        }

        version++;
        stale = false;
        return this;
    }

    /// <summary>An axis that is scaled to nothing gives 0 instead of infinity.</summary>
    private static Vector3 Divide(Vector3 a, Vector3 b) =>
        new(b.X == 0 ? 0 : a.X / b.X, b.Y == 0 ? 0 : a.Y / b.Y, b.Z == 0 ? 0 : a.Z / b.Z);

    private void Invalidate()
    {
        if (stale) return;

        stale = true;
        foreach (var child in children) child.Invalidate();
    }

    private Transform? ChildNamed(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (!child.IsDestroyed && name.SequenceEqual(child.Name)) return child;
        }

        return null;
    }
}
