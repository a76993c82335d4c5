namespace Vinehop;

/// <summary>A repeating strip of scenery that slides past more slowly than the level, and so seems further away.</summary>
public sealed class ParallaxLayer : Component
{
    /// <summary>0 is fixed in the world like the level; 1 is so far away that it never moves on the screen.</summary>
    public float Distance { get; set; }

    private Vector2 origin;
    private float period;

    protected override void OnCreate()
    {
        origin = Transform.Position2D;
        period = Require<SpriteRenderer>().Sprite!.Size.X * Transform.WorldScale.X;
    }

    protected override void OnLateUpdate()
    {
        var camera = Camera.Main!.Transform.Position2D;
        var position = origin + camera * Distance;

        // Jumping by whole repeats cannot be seen, and keeps the strip in front of the camera.
        position.X += MathF.Round((camera.X - position.X) / period) * period;
        Transform.Position2D = position;
    }
}
