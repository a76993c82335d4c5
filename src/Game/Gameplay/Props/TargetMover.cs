namespace Vinehop;

/// <summary>Moves a hook round a loop of points, and draws that path.</summary>
public sealed class TargetMover : Component
{
    private const string LineName = "Line";
    private const float LineScale = 0.5f;
    private const int PathSortingOrder = -100;

    /// <summary>Point 0 is the start.</summary>
    public List<Transform> pathsPositions = [];

    /// <summary>Units per second.</summary>
    public float speed = 3;

    /// <summary>The distance at which a point counts as reached.</summary>
    public float minProximity = 0.1f;

    /// <summary>Stays at the start until the rope hooks it, before every loop.</summary>
    public bool waitForHook;

    /// <summary>Seconds from the start, or from being hooked, to the first move.</summary>
    public float startDelay;

    /// <summary>Seconds of rest at each point.</summary>
    public float targetFreezeDelay = 0.5f;

    public Sprite? lineSprite;
    public Sprite? posSprite;

    /// <summary>The scale of the points' sprites.</summary>
    public float posSize = 1;

    private int currentObjective = 1;

    /// <summary>The game time at which it may move again; never, while it waits to be hooked.</summary>
    private float heldUntil;

    private bool canMove => Time.Game >= heldUntil;

    private Transform Objective => pathsPositions[currentObjective];

    private bool HasPath => pathsPositions.Count >= 2 && pathsPositions[0].Exists() && Objective.Exists();

    public void OnHooked()
    {
        if (waitForHook) MoveAfter(startDelay);
    }

    /// <summary>Throws the drawn path away and draws it afresh.</summary>
    public void RedrawnLines()
    {
        ErasePath();
        DrawPath();
    }

    public void CreateLineBetween(Transform p1, Transform p2)
    {
        var span = p2.Position - p1.Position;
        var line = SpriteOf(p1.Find(LineName)?.SceneObject ?? new SceneObject(LineName, p1));
        line.Sprite = lineSprite;
        line.DrawMode = SpriteDrawMode.Tiled;
        line.TileMode = TileMode.Adaptive;
        line.Size = new Vector2(1, span.Length() / (LineScale * Transform.WorldScale.Y * posSize));
        line.SortingOrder = PathSortingOrder;
        line.Transform.Position = p1.Position + span / 2;
        line.Transform.Up = span.XY;
        line.Transform.LocalScale = new Vector3(LineScale);
    }

    protected override void OnStart()
    {
        DrawPath();

        // Points that are authored under the hook must not travel with it.
        foreach (var point in pathsPositions.Where(point => point.OrNull()?.Parent == Transform))
            point.SetParent(Transform.Parent);

        if (pathsPositions is [{ IsDestroyed: false } start, ..]) Transform.Position = start.Position;

        Hold();
        if (!waitForHook) MoveAfter(startDelay);
    }

    protected override void OnUpdate()
    {
        if (!canMove || !HasPath) return;

        if (Vector2.Distance(Transform.Position2D, Objective.Position2D) <= minProximity)
        {
            currentObjective = (currentObjective + 1) % pathsPositions.Count;
            Hold();
            if (currentObjective == 1 && waitForHook) return;

            MoveAfter(targetFreezeDelay);
        }

        var way = Objective.Position - Transform.Position;
        float step = speed * Time.Delta;
        Transform.Position += way.Length() <= step ? way : Vector3.Normalize(way) * step;
    }

    private static SpriteRenderer SpriteOf(SceneObject owner) =>
        owner.GetComponent<SpriteRenderer>() ?? owner.AddComponent<SpriteRenderer>();

    private void Hold() => heldUntil = float.PositiveInfinity;

    private void MoveAfter(float delay) => heldUntil = Math.Min(heldUntil, Time.Game + delay);

    private void DrawPath()
    {
        int count = pathsPositions.Count;
        if (count < 2)
        {
            ErasePath();
            return;
        }

        for (int i = 0; i < count; i++)
        {
            var (point, next) = (pathsPositions[i], pathsPositions[(i + 1) % count]);
            if (!point.Exists() || !next.Exists()) continue;

            DrawPoint(point);

            // Between two points the way back is the way there.
            if (count > 2 || i == 0) CreateLineBetween(point, next);
        }
    }

    private void DrawPoint(Transform point)
    {
        point.LocalScale = new Vector3(posSize);
        var marker = SpriteOf(point.SceneObject);
        marker.Sprite = posSprite;
        marker.SortingOrder = PathSortingOrder;
    }

    private void ErasePath()
    {
        foreach (var drawn in pathsPositions.Where(EntityExtensions.Exists).SelectMany(point => point.Children))
            drawn.SceneObject.Destroy();
    }
}
