namespace Vinehop;

/// <summary>While enabled, keeps a decorative figure hanging from a point on the screen.</summary>
public sealed class BalancingPlayerManager : Component
{
    /// <summary>Its position is read as screen coordinates.</summary>
    public Transform hookPoint = null!;

    public SceneObject balancingPrefab = null!;

    public SceneObject? balancing { get; private set; }

    public Vector2 hookPos => FollowCamera.Instance.Camera.ScreenToWorld(hookPoint.Position2D);

    protected override void OnCreate()
    {
        if (PlayerController.camera == null) return;

        PlayerCamera.RestoreZoom();
        FollowCamera.Instance.MoveInstantly(Vector2.Zero);
    }

    protected override void OnEnable() => balancing = balancingPrefab.Instantiate(hookPos.WithZ(0));

    protected override void OnUpdate() => balancing.OrNull()?.Transform.Position2D = hookPos;

    protected override void OnDisable()
    {
        balancing?.Destroy();
        balancing = null;
    }
}
