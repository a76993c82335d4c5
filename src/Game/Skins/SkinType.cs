namespace Vinehop;

/// <summary>How a skin is unlocked. The value is also its page on the skin screen.</summary>
public enum SkinType
{
    None = -1,
    Rewarded,
    Levels,
    Challenges,
    Race,
    Premium,
}
