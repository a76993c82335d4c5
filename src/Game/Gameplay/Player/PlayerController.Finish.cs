using Korvex.Services.DevTools;
using Korvex.Services.GameTools;
using Vinehop.Foundation;

namespace Vinehop;

public sealed partial class PlayerController
{
    private const float SlowestTimeScale = 0.05f;

    /// <summary>Seconds of real time that slowing down takes, and then again that the slowest pace is held.</summary>
    private const float SlowMotionDuration = 1;

    /// <summary>The camera's size once it has closed in on the finish.</summary>
    public float cameraZoomOnEndGame;

    public SceneObject confettisPrefab = null!;

    private SpriteRenderer finishLine = null!;

    public bool finished { get; private set; }

    public void ForceFinish() => Finish(null, isForced: true);

    /// <summary>Ends the level in slow motion. A forced finish is one that the player did not earn, and has no cheering.</summary>
    public void Finish(Collision? other, bool isForced)
    {
        if (finished) return;

        finished = true;
        var ui = Hub.uiManager;
        ui.levelClearedText.Text = "Level Cleared";
        var race = RaceGhostsManager.Instance!;
        race.PlayerFinished();
        ui.updateProgressBar = false;
        ui.pauseButton.SetActive(false);
        ui.HideSkipButton();

        // The last opponent can end a race in the frame in which it is paused.
        ui.pauseCanvas.SetActive(false);

        body.AngularVelocity = 0;
        Transform.Up = Velocity;
        if (!isForced) ThrowConfetti();

        this.Tween(1, SlowestTimeScale, SlowMotionDuration, Easings.EasingFunctions.CircularEaseOut, Extensions.SetTimeScale, EndSlowMotion);
        other?.Other.Transform.Find("FX")?.SceneObject.SetActive(true);
        PlayerCamera.Shared.ZoomOn(this, cameraZoomOnEndGame);
        Ungrab();
        if (!isForced) animationController.SetState(PlayerState.Finished, force: true);
        ui.levelClearedText.SceneObject.SetActive(true);
        Hub.adsManagerOld.ShowRatePopup();
        Hub.analyticsManager.SendEnd(pos: race.IsCompeting ? race.myRank : -1);
    }

    /// <summary>While the finish is out of view, points at it from the edge of the screen.</summary>
    public void DrawFinishArrow()
    {
        var ui = Hub.uiManager;
        var finish = finishLine.Transform.Position2D;
        bool onRight = finish.X > camera!.Transform.Position.X;
        ui.rightArrowImg.SceneObject.SetActive(!finishLine.IsVisible && onRight);
        ui.leftArrowImg.SceneObject.SetActive(!finishLine.IsVisible && !onRight);
        (onRight ? ui.rightArrowImg : ui.leftArrowImg).Transform.SetPositionY(camera.WorldToScreen(finish).Y);
    }

    private void TestFinish(Collision collision)
    {
        var position = Transform.Position2D;
        float reach = Vector2.Dot(finishLine.Transform.LocalScale.XY, finishLine.Size);
        bool onTop = position.Y >= collision.Other.Transform.Position.Y;
        if (onTop && Math.Abs(position.X - finishLine.Transform.Position.X) <= reach) Finish(collision, isForced: false);
    }

    private void ThrowConfetti()
    {
        var ahead = Transform.Position + (Velocity * 2 * Time.Delta).WithZ(0);
        confettisPrefab.Instantiate(ahead, Transform.Rotation);
    }

    private void EndSlowMotion() => Sequence.Create()
        .AddRealTimeDelay(SlowMotionDuration)
        .AddAction(this.Guarded(() => Extensions.SetTimeScale(1)))
        .AddAction(this.Guarded(ghostController.StopRecording))
        .AddFrameDelay(1)
        .AddAction(this.Guarded(Hub.uiManager.ShowEndGame))
        .Run();
}
