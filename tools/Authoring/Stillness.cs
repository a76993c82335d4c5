namespace Vinehop.Authoring;

/// <summary>Notices a free figure that stays on one spot, which no player could get out of by playing on.</summary>
internal struct Stillness
{
    /// <summary>Units that the figure may wander and seconds that it may stay, and still count as held.</summary>
    public const float Reach = 1, Longest = 10;

    private Vector2 spot;
    private float since;
    private bool isWatching;

    /// <summary>Whether it has stayed put for <see cref="Longest"/> seconds off the rope, which a player can leave.</summary>
    public bool IsHeld(Vector2 position, float now, bool isHooked)
    {
        bool hasMoved = !isWatching || isHooked || Vector2.Distance(position, spot) > Reach;
        if (hasMoved) (spot, since, isWatching) = (position, now, true);
        return now - since >= Longest;
    }
}
