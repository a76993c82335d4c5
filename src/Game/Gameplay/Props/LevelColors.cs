/*
 * Holds the colours that ColorChanger.SubSetLevelColor copies to the camera, materials and skip
 * button.
 */
namespace Vinehop;

/// <summary>One colour theme of the world.</summary>
[Authored]
public sealed class LevelColors
{
    public Color CameraBackgroundColor;
    public Color EffectBackgroundColor;
    public Color ShadowColor;
    public Color TargetsBackgroundColor;
    public Color FinishLightColor;
    public Color WallsReflectionColor;
    /// <summary>
    /// Skipped when ColorChanger's skipButtonBG is null.
    /// </summary>
    public Color SkipButtonBGColor;
}
