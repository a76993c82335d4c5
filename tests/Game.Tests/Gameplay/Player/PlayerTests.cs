/*
 * Plays a figure through small levels and checks how it ropes hooks, kicks on release, dies and
 * comes back, finishes and animates its swing. Most tests build a Yard holding only the hooks they
 * need, place the figure with Throw, and advance the game with Play or PlayUntil before reading
 * the player's state. The order matters: values that a step changes, such as speed, zoom or
 * allocated bytes, are read just before that step and compared after it.
 */
using Vinehop.Sdk;
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public sealed class PlayerTests
{
    [Fact]
    public void A_press_ropes_the_closest_hook_in_that_very_frame_and_the_earlier_of_two_equals_wins()
    {
        // First and Second mirror each other about x = 0, so they are equally far from a figure
        // there. Far is listed before both, so simply taking the first hook in the list would
        // fail.
        using var game = Yard.With($"{Yard.Hook("Far", 9, 4)}, {Yard.Hook("First", 3, 4)}, {Yard.Hook("Second", -3, 4)}");

        game.Press();

        var rope = game.Player.ropeSprite;
        Assert.Equal("First", game.Player.hookedTarget!.Name);
        Assert.True(rope.SceneObject.IsActive);
        // Half the sprite's height along its own Y axis is the far end of the rope. Turned into
        // world space it must lie on the hook, which shows that length and angle are both right
        // without a further frame being played.
        var ropeEnd = rope.TransformPoint(new Vector3(0, rope.Require<SpriteRenderer>().Size.Y / 2, 0));
        Assert.Equal(0, Vector2.Distance(new(3, 4), ropeEnd.XY), tolerance: 0.01);
    }

    [Fact]
    public void A_release_kicks_upwards_unless_one_did_a_moment_ago()
    {
        using var game = Yard.With(Yard.Hook("Hook", 3, 4));

        // The three kicks belong together: the second comes straight after the first and must add
        // nothing, and 0.6 seconds later a kick must work again.
        Assert.True(Kick() > 3);
        Assert.Equal(0, Kick());
        game.Play(0.6);
        Assert.True(Kick() > 3);

        // Reads the vertical speed right before and right after Ungrab, with no frame in between,
        // so gravity and the swing cannot count as part of the kick. The release at the end frees
        // the input for the next press.
        float Kick()
        {
            game.Press();
            float before = game.Player.Velocity.Y;
            game.Player.Ungrab();
            float kick = game.Player.Velocity.Y - before;
            game.Release();
            return kick;
        }
    }

    [Fact]
    public void A_press_in_play_lets_go_over_a_button_and_a_press_on_a_button_never_hooks()
    {
        using var game = Yard.With(Yard.Hook("Hook", 3, 4));
        var pause = Scenes.Find("PauseButton")!.Require<Button>().Center;

        game.Press();
        Assert.True(game.Player.IsHooked);
        // The press began beside the button and only ends on it. It must drop the rope without
        // counting as a click, so time still runs at 1.
        game.App.Input.Move(pause);
        game.Frame();
        game.Release(pause);
        Assert.False(game.Player.IsHooked);
        Assert.Equal(1, Time.Scale);

        game.Press(pause);
        Assert.False(game.Player.IsHooked);
        game.Release();
        Assert.True(game.Shows("Pause"));
    }

    /// <summary>A waiting figure must neither be held on the pad for ever nor be carried through the level by itself.</summary>
    [Fact]
    public void A_figure_left_alone_at_the_start_drops_off_behind_it_and_starts_again()
    {
        using var game = TestGame.Playing();
        game.Play(20);
        // At least one death shows that the pad does not hold the figure, and at most three in 20
        // seconds that it is not dying in a quick loop.
        Assert.InRange(game.Player.deathCount, 1, 3);
        Assert.False(game.Player.finished);
    }

    [Fact]
    public void Only_a_free_figure_dies_and_it_is_back_within_a_second_with_the_camera_there_first()
    {
        using var game = Yard.With(Yard.Hook("Hook", 50, 4));
        game.Throw(new(50, -9.5f), new(0, 0));
        game.Press();
        // From a hook at y = 4 a rope of 20 lets the figure hang as low as -16, well under the
        // -9.5 it starts from. It must survive two seconds there while roped, and die within 0.1
        // seconds of letting go.
        game.Player.Require<SpringJoint>().Distance = 20;
        game.Play(2);
        Assert.Equal(0, game.Player.deathCount);

        game.Release();
        game.PlayUntil(() => !game.Player.canGrap, seconds: 0.1);
        game.PlayUntil(() => game.Player.canGrap, seconds: 1);

        Assert.Equal(1, game.Player.deathCount);
        // Read in the first frame in which the figure can grab again, so a camera still travelling
        // back would fail here.
        Assert.Equal(-6, Camera.Main!.View.X, tolerance: 0.5);
    }

    /// <summary>
    /// Both cases share x = 60: one falls from y = 2, the other is thrown upwards from y = -2 and
    /// must not finish.
    /// </summary>
    [Theory]
    [InlineData(2, -3, true)]
    [InlineData(-2, 12, false)]
    public void The_finish_counts_from_above_only(float y, float speed, bool finishes)
    {
        using var game = Yard.With("");
        game.Throw(new(60, y), new(0, speed));
        game.Play(0.5);
        Assert.Equal(finishes, game.Player.finished);
    }

    [Fact]
    public void The_finish_slows_time_and_zooms_and_the_next_level_has_both_back()
    {
        using var game = Yard.With("");
        // Taken before the finish changes it, to compare with the zoom of the next level.
        float zoom = Camera.Main!.OrthographicSize;
        game.Throw(new(60, 2), new(0, -3));
        game.PlayUntil(() => game.Player.finished);

        game.Play(1.5);
        Assert.Equal((0.05f, game.Player.cameraZoomOnEndGame), (Time.Scale, Camera.Main.OrthographicSize));
        Assert.Equal(PlayerState.Finished, game.Player.animationController.currentState);

        game.PlayUntil(() => Time.Scale == 1);
        // The end screen is still off in the frame where time returns to 1 and must be on exactly
        // one frame later.
        Assert.False(game.UI.endGameCanvas.ActiveSelf);
        game.Frames(1);
        Assert.True(game.UI.endGameCanvas.ActiveSelf);

        game.UI.StartGame(GameMode.Normal);
        game.WaitForFigure();
        Assert.Equal((1, zoom), (Time.Scale, Camera.Main.OrthographicSize));
        Assert.True(FollowCamera.Instance.ForwardFocus.RightFocus > 0);
    }

    [Fact]
    public void A_swing_is_fast_on_the_way_down_and_slow_on_the_way_up()
    {
        using var game = Yard.With(Yard.Hook("Hook", 20, 4));
        // Starting at rest 4 left of the hook and 2 below it, the figure swings through its lowest
        // point at x = 20 and turns near x = 24. So x > 19 is still the way down, x > 22 the way
        // up, and a speed below -3 the way back, where the sprite is flipped.
        game.Throw(new(16, 2), default);
        game.Press();
        var animation = game.Player.animationController;

        game.PlayUntil(() => game.Player.Transform.Position.X > 19);
        Assert.Equal((PlayerState.HookFast, false), (animation.currentState, animation.renderer.FlipX));
        game.PlayUntil(() => game.Player.Transform.Position.X > 22);
        Assert.Equal(PlayerState.HookSlow, animation.currentState);
        game.PlayUntil(() => game.Player.Velocity.X < -3);
        Assert.Equal((PlayerState.HookFast, true), (animation.currentState, animation.renderer.FlipX));
    }

    /// <summary>
    /// What each appearance shows is made with the level and shown again. Consent is declined and no ad load is answered
    /// here: reporting a death and showing an ad have costs of their own, and a failed load is retried in game time that
    /// the deaths would share. Of two deaths the lesser counts, as a service's real-time timer may fire during either.
    /// </summary>
    [Fact]
    public void Dying_again_and_coming_back_allocate_nothing()
    {
        var host = new TestHost();
        host.Calendar.Zone = TimeZoneInfo.CreateCustomTimeZone("Europe/Paris", TimeSpan.FromHours(1), "Paris", "Paris");
        using var game = TestGame.AtMenu(host: host);
        game.Click("Consent/Decline");
        ((HouseAdNetwork)Platform.Get<IAdNetwork>()).Conduct = AdConduct.Stall;
        game.UI.StartGame(GameMode.Normal);
        game.WaitForFigure();
        // Two deaths go unmeasured, so that whatever is made on first use exists before counting
        // starts. The measured ones are therefore numbers 3 and 4.
        game.Die(times: 2);
        game.Play(3);
        var player = game.Player;

        long least = long.MaxValue;
        for (int death = 3; death <= 4; death++)
        {
            // Past the growth and the trail's fade, short of the end of the spawn effect.
            long before = GC.GetAllocatedBytesForCurrentThread();
            player.Respawn(countDeath: true);
            bool waited = !player.canGrap;
            game.Play(1.5);
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);

            // The figure must be unable to grab right after the respawn and able to at the end,
            // which proves that the measured span covers the whole return.
            Assert.True(waited && player.canGrap);
            Assert.Equal(death, player.deathCount);
        }

        Assert.Equal(0, least);
    }
}
