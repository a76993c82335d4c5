/*
 * Plays a door's three clips in a small scene and checks waiting, closing and clip replacement
 * against game time. The door idles for one second and then opens for two, so each test first
 * plays to the moment it needs. The clock moves only through the app's frame and play calls, and
 * Dispose ends the app after each test.
 */
using Korvex.Services.DevTools;
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public sealed class AnimatorHelperTests : IDisposable
{
    private readonly TestApp app = TestApp.WithScene("""
        [{ "name": "Door", "components": {
          "Animator": { "controller": {
            "states": { "Idle": { "length": 1 }, "Open": { "length": 2 }, "Shut": { "length": 3 } },
            "transitions": [{ "to": "Open", "when": "Show" }, { "to": "Shut", "when": "Close" }]
          } },
          "EnvironmentCheckerBehaviour": { "animator": "." }
        } }]
        """);

    /// <summary>
    /// Field initialisers run from top to bottom, so the scene above must be loaded before this
    /// lookup.
    /// </summary>
    private readonly Animator animator = Scenes.Find<Animator>()!;

    public void Dispose() => app.Dispose();

    [Fact]
    public void The_next_clip_is_waited_for_and_then_played_out()
    {
        app.Frame();
        float finishedAt = 0;
        animator.OnNextClipFinished(() => finishedAt = Time.Game);
        // A callback on an idle layer must stay silent, or it fails the test.
        animator.OnNextClipFinished(layer: 1, () => Assert.Fail("That layer plays nothing."));

        // The warning starts the two-second clip after one second.
        app.Play(5);
        // Idle fills 0 to 1 and Open 1 to 3.
        Assert.Equal(3, finishedAt, 0.1);
    }

    [Fact]
    public void Closing_the_warning_plays_its_clip_and_then_destroys_it()
    {
        app.Play(1.5);
        EnvironmentChecker.environmentCheckerBehaviour!.OnClose();
        app.Play(0.9);
        Assert.Equal("Shut", animator.CurrentState);
        // The object goes between 0.9 and 1.1 seconds after OnClose, before the three-second clip
        // could run out.
        app.Play(0.2);
        Assert.False(animator.Exists());
    }

    [Fact]
    public void Playing_and_waiting_ends_with_the_clip()
    {
        app.Play(1.5);
        var waiting = new Sequence(() => animator.PlayAndWaitAnimationEnd("Shut"));
        app.PlayUntil(() => !waiting.IsRunning);
        // Shut starts at 1.5 and lasts 3 seconds.
        Assert.Equal(4.5, Time.Game, 0.1);
    }

    [Fact]
    public void Clips_are_replaced_by_name_in_a_copy()
    {
        var copy = animator.Controller!.GetOverrideController();
        var idle = copy.ClipOf("Idle");
        copy.ReplaceAnimationBy("Open", idle);
        // An unknown name changes nothing and throws nothing.
        copy.ReplaceAnimationBy("Unknown", idle);
        Assert.Equal((1, 3), (copy.ClipOf("Open").Length, copy.ClipOf("Shut").Length));
        Assert.Equal(2, animator.Controller!.ClipOf("Open").Length);

        copy.ReplaceAllAnimationsBy(idle);
        Assert.Same(idle, copy.ClipOf("Shut"));
    }
}
