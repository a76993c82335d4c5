namespace Vinehop;

/// <summary>Keeps a line between its own object and another.</summary>
public sealed class DrawLine : Component
{
    public LineRenderer lr = null!;
    public SceneObject go = null!;

    protected override void OnUpdate()
    {
        lr.SetPosition(0, Transform.Position);
        lr.SetPosition(1, go.Transform.Position);
    }
}
