using Vinehop.Replay;

namespace EchoKit;

/// <summary>The playback of one sprite ghost. Samples and their times are shared by all copies.</summary>
public sealed class GhostReplayStruct2D : GhostTrack
{
    /// <summary>In world units. No body moves further in one physics step; a longer way is a jump, such as a respawn.</summary>
    private const float LongestGlide = 2;

    public readonly OrderedDictionary<float, GhostTransform2D> ghostMovements;
    public readonly SpriteRenderer? mySprite;
    public readonly GhostObject2D? myGhostObject;

    public GhostReplayStruct2D(GhostRecordStruct2D record)
        : this(record.name, record.ghostMovements, [.. record.ghostMovements.Keys], GhostOf(record.trackedObject))
    {
    }

    /// <summary>One more playing instance, with a clone of the source's ghost.</summary>
    public GhostReplayStruct2D(GhostReplayStruct2D source)
        : this(source, source.HasSprite ? Ghostable2D.InstantiateCopy(source.ghostObject!) : null)
    {
    }

    public GhostReplayStruct2D(GhostReplayStruct2D source, SceneObject? ghostObject)
        : this(source.name, source.ghostMovements, source.timeSteps, ghostObject)
    {
    }

    public GhostReplayStruct2D(OrderedDictionary<float, GhostTransform2D> samples, float started, SceneObject ghostObject)
        : this("", samples, [.. samples.Keys.Order()], ghostObject) => this.started = started;

    private GhostReplayStruct2D(
        string name, OrderedDictionary<float, GhostTransform2D> samples, List<float> timeSteps, SceneObject? ghostObject)
        : base(name, timeSteps)
    {
        ghostMovements = samples;
        this.ghostObject = ghostObject;
        mySprite = ghostObject?.GetComponent<SpriteRenderer>();
        myGhostObject = ghostObject?.GetComponent<GhostObject2D>();
    }

    internal bool HasSprite => ghostObject.Exists() && mySprite.Exists();

    protected override void Show(Transform ghost, int step, float elapsed)
    {
        var sample = ghostMovements[timeSteps[step]];
        ghost.Position = sample.position;
        ghost.EulerAngles = sample.rotation;
        ghost.LocalScale = sample.scale;
        if (!mySprite.Exists()) return;

        mySprite.Sprite = myGhostObject?.GetSprite(sample.spriteName);
        mySprite.FlipX = sample.flipX;
        mySprite.FlipY = sample.flipY;
        mySprite.Enabled = sample.isEnabled;
        mySprite.DrawnPose = step + 1 < timeSteps.Count ? PoseBetween(timeSteps[step], timeSteps[step + 1], elapsed) : null;
    }

    /// <summary>Samples come 50 a second and frames at another rate, so a ghost drawn at its sample would judder.</summary>
    private Matrix3x2? PoseBetween(float earlier, float later, float elapsed)
    {
        var (from, to) = (ghostMovements[earlier], ghostMovements[later]);
        bool isFlat = from.rotation.XY == Vector2.Zero;
        if (!isFlat || !to.isEnabled || Vector3.Distance(from.position, to.position) > LongestGlide) return null;

        float t = Math.Clamp((elapsed - earlier) / (later - earlier), 0, 1);
        float turn = MathF.IEEERemainder(to.rotation.Z - from.rotation.Z, 360);
        return Matrix3x2.CreateScale(Vector3.Lerp(from.scale, to.scale, t).XY)
            * Matrix3x2.CreateRotation(float.DegreesToRadians(from.rotation.Z + turn * t))
            * Matrix3x2.CreateTranslation(Vector3.Lerp(from.position, to.position, t).XY);
    }

    // The tracked object may be destroyed by now; its id and paths are all that a ghost needs.
    private static SceneObject? GhostOf(Ghostable2D? tracked) =>
        tracked is null ? null : Ghostable2D.InstantiateSavedSprites(tracked.id, tracked.materialsPath);
}
