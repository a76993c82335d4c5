using static Korvex.Services.GameTools.Easings;

namespace Vinehop;

/// <summary>How the camera treats the figure. The finish changes its authored settings; each attempt restores them.</summary>
internal sealed class PlayerCamera
{
    private const float ZoomDuration = 0.5f;
    private const float ZoomedSmoothness = 0.25f;

    /// <summary>How far the upper and lower limits give way so that the zoom can centre on the figure.</summary>
    private const float ZoomedLimitSlack = 10;

    public static PlayerCamera Shared => App.State<PlayerCamera>();

    /// <summary>Null until the scene's first figure has been made; the other values are taken at that moment.</summary>
    public FollowCamera? Follow { get => field.OrNull(); private set; }

    public float InitialZoom { get; private set; }

    public float InitialBoundary { get; private set; }

    public float InitialFocus { get; private set; } = 1;

    public float InitialSmoothness { get; private set; } = 0.5f;

    private static CameraBoundariesSetter Boundaries => GameManager.Instance.levelManager.cameraBoundariesSetter;

    public static void RestoreZoom() => Shared.Follow?.Camera.OrthographicSize = Shared.InitialZoom;

    public void Track(Transform figure)
    {
        if (!Follow.Exists())
        {
            Follow = FollowCamera.Instance;
            InitialZoom = Follow.Camera.OrthographicSize;
            InitialFocus = Follow.ForwardFocus.LeftFocus;
            InitialSmoothness = Follow.ForwardFocus.TransitionSmoothness;
            InitialBoundary = Boundaries.topBoundary;
        }

        Follow.AddTarget(figure);
        SetFocus(InitialFocus, InitialSmoothness);
        (Boundaries.topBoundary, Boundaries.botBoundary) = (InitialBoundary, -InitialBoundary);
    }

    /// <summary>Closes in on the figure, for as long as it exists.</summary>
    public void ZoomOn(PlayerController figure, float zoom)
    {
        SetFocus(0, ZoomedSmoothness);
        var camera = Follow!.Camera;
        figure.Tween(InitialZoom, zoom, ZoomDuration, EasingFunctions.SineEaseInOut, size => camera.OrthographicSize = size);
        figure.Tween(0, ZoomedLimitSlack, ZoomDuration, EasingFunctions.Linear, slack =>
        {
            Boundaries.bounds.Top = Boundaries.topBoundary + slack;
            Boundaries.bounds.Bottom = Boundaries.botBoundary - slack;
        });
    }

    private void SetFocus(float focus, float smoothness)
    {
        var forward = Follow!.ForwardFocus;
        (forward.LeftFocus, forward.RightFocus, forward.TransitionSmoothness) = (focus, focus, smoothness);
    }
}
