using Vinehop.Foundation;

namespace FX;

/// <summary>Streaks the picture towards a point, easing into each new amount in game time.</summary>
public sealed class DirectionalBlur : ImageEffect
{
    public const float DefaultDpi = 458;

    /// <summary>From (0, 0) at the bottom left of the screen to (1, 1) at the top right.</summary>
    public Vector2 ScreenSpaceCenter;

    /// <summary>At full progress, a streak's length as a part of the way to the centre.</summary>
    public float blurStrength;

    /// <summary>In seconds.</summary>
    public float smoothTime;

    private float actualProgress;
    private float progressVelocity;

    private static float Dpi => Platform.Device.Dpi > 0 ? Platform.Device.Dpi : DefaultDpi;

    protected override void OnCreate()
    {
        if (shader is not { IsSupported: true })
        {
            Enabled = false;
            PlatformLog.Error("Shader not supported");
            return;
        }

        base.OnCreate();
        material.SetFloat("_ScreenDensity", Dpi);
    }

    protected override void WriteParameters()
    {
        actualProgress = Smoothing.Damp(actualProgress, Progress, ref progressVelocity, smoothTime, Time.Delta);
        material.SetVector("_Center", ScreenSpaceCenter);
        material.SetFloat("_Progress", actualProgress * blurStrength * Dpi);
    }
}
