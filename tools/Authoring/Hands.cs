namespace Vinehop.Authoring;

/// <summary>Plays one figure through the pointer alone. Call <see cref="Steer"/> before every frame.</summary>
public interface IHands
{
    /// <summary>Where the hands touch the screen: in play, clear of every button.</summary>
    static Vector2 Thumb => new(540, 700);

    void Steer();
}
