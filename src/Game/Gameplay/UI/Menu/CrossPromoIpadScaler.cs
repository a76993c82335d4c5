using Gustrun;

namespace Vinehop;

/// <summary>Shrinks the promotion slot on a tablet, whose screen is too short for it.</summary>
public sealed class CrossPromoIpadScaler : Component
{
    private const float TabletScale = 0.55f;

    public static bool isTablet() => PlatformHidder.isTablet();

    protected override void OnCreate()
    {
        if (isTablet()) Transform.LocalScale = new Vector3(TabletScale);
    }
}
