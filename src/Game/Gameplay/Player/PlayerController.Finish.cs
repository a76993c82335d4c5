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

    private static RaceGhostsManager Race => RaceGhostsManager.Instance!;

    public void ForceFinish() => Finish(null, isForced: true);

    /// <summary>Ends the level in slow motion. A forced finish was not earned by the player, and has no cheering.</summary>
    public void Finish(Collision? other, bool isForced)
    {
        if (finished) return;

        finished = true;
        AnnounceResult();
        HideControls();
        PointAlongFlight();
        if (!isForced) ThrowConfetti();

        SlowDown();
        other?.Other.Transform.Find("FX")?.SceneObject.SetActive(true);
        PlayerCamera.Shared.ZoomOn(this, cameraZoomOnEndGame);
        Ungrab();
        if (!isForced) animationController.SetState(PlayerState.Finished, force: true);

        Hub.adsManagerOld.ShowRatePopup();
        Hub.analyticsManager.SendEnd(pos: Hub.levelManager.gameMode == LevelsManager.GameMode.Race ? Race.myRank : -1);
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

    /// <summary>A race replaces the text by the player's place.</summary>
    private static void AnnounceResult()
    {
        var label = Hub.uiManager.levelClearedText;
        label.Text = "Level Cleared";
        Race.PlayerFinished();
        label.SceneObject.SetActive(true);
    }

    private static void HideControls()
    {
        var ui = Hub.uiManager;
        ui.updateProgressBar = false;
        ui.pauseButton.SetActive(false);
        ui.HideSkipButton();
        ui.leftArrowImg.SceneObject.SetActive(false);
        ui.rightArrowImg.SceneObject.SetActive(false);

        // The last opponent can end a race in the frame in which it is paused.
        ui.pauseCanvas.SetActive(false);
    }

    private void TestFinish(Collision collision)
    {
        var position = Transform.Position2D;
        float reach = Vector2.Dot(finishLine.Transform.LocalScale.XY, finishLine.Size);
        bool onTop = position.Y >= collision.Other.Transform.Position.Y;
        if (onTop && Math.Abs(position.X - finishLine.Transform.Position.X) <= reach) Finish(collision, isForced: false);
    }

    private void PointAlongFlight()
    {
        body.AngularVelocity = 0;
        Transform.Up = Velocity;
    }

    private void ThrowConfetti()
    {
        var ahead = Transform.Position + (Velocity * 2 * Time.Delta).WithZ(0);
        confettisPrefab.Instantiate(ahead, Transform.Rotation);
    }

    private void SlowDown() => this.Tween(
        1, SlowestTimeScale, SlowMotionDuration, Easings.EasingFunctions.CircularEaseOut, Extensions.SetTimeScale,
        done: () => this.AfterRealTime(SlowMotionDuration, EndSlowMotion));

    private void EndSlowMotion()
    {
        Extensions.SetTimeScale(1);
        ghostController.StopRecording();
        this.NextFrame(Hub.uiManager.ShowEndGame);
    }
}
