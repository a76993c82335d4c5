namespace Gustrun;

/// <summary>Removes its object where it is not meant to show. This build follows the Android setting.</summary>
public sealed class PlatformHidder : Component
{
    private const float WidestPhone = 0.7f;

    public bool showOnIOS;
    public bool showOnAndroid;
    public bool showOnWebGL;

    /// <summary>Both of these set, or both cleared, mean any shape of screen.</summary>
    public bool showOnTablets;

    /// <inheritdoc cref="showOnTablets"/>
    public bool showOnPhones;

    public static bool isTablet() => Screen.Width / Screen.Height > WidestPhone;

    protected override void OnCreate() => perform(showOnAndroid);

    private void perform(bool showOnPlatform)
    {
        bool suitsScreen = showOnTablets == showOnPhones || showOnTablets == isTablet();
        if (!showOnPlatform || !suitsScreen) SceneObject.Destroy();
    }
}
