/*
 * Places single props in a Yard level as inline JSON and checks what they do to a figure thrown at
 * them, and what is left of them when the level is gone. The JSON names a template and overrides
 * only the component values that matter to the test, so the expected numbers follow from those
 * values and the prop's position. Pooled objects such as cannon balls and splashes are looked up
 * with inactive ones included where reuse is being checked. A last test covers the background
 * colours, which depend on the level reached.
 */
using static Vinehop.LevelsManager;

namespace Vinehop.Game.Tests;

public sealed class PropTests
{
    [Fact]
    public void A_hook_that_waits_makes_one_round_each_time_it_is_roped()
    {
        using var game = Yard.With("""
            {
              "name": "Lift", "include": "templates/props/moving_hook.json", "position": [2, 4],
              "components": { "TargetMover": { "waitForHook": true } }
            }
            """);
        var lift = Scenes.Find("Lift")!.Transform;
        // Two seconds without a rope must not move the lift at all, hence the exact comparison
        // with its starting x of 2.
        game.Play(2);
        Assert.Equal(2, lift.Position.X);
        Assert.Equal(6, Scenes.Find("Line")!.Require<SpriteRenderer>().Size.Y);

        game.Tap();
        // One tap must give one round: the lift passes 4.8 on its way out, and after five more
        // seconds it must be resting at 2 again, not out on a second round.
        game.PlayUntil(() => lift.Position.X > 4.8f, seconds: 2);
        game.Play(5);

        Assert.Equal(2, lift.Position.X, tolerance: 0.11);
    }

    [Theory]
    [InlineData(0, -4)]
    [InlineData(3, -15)]
    public void A_spring_throws_the_same_way_however_it_is_hit(float x, float y)
    {
        using var game = Yard.With("""
            {
              "include": "templates/props/spring.json", "position": [20, -2],
              "components": { "BumperAnimationController": { "forceImpulse": [0.09, 0.15] } }
            }
            """);
        game.Throw(new(20, 0), new(x, y));

        // Stops at the first frame in which the figure rises, before gravity has taken much of the
        // throw.
        game.PlayUntil(() => game.Player.Velocity.Y > 0, seconds: 1);

        // The expected velocity is the impulse divided by 0.015: 0.09 gives 6 and 0.15 gives 10.
        // The speed of the hit must not add to it, whether the figure comes straight down at 4 or
        // slanting at 15.
        Assert.Equal(0, Vector2.Distance(new(6, 10), game.Player.Velocity), tolerance: 0.4);
    }

    /// <summary>
    /// Once, a figure dropped into the corner of a bumper and a wall bounced higher each time, far out of reach, and never
    /// came down. Here it falls straight onto the middle of a level bumper, or onto the top of a blossom, from low and high,
    /// at the height of the lowest floors; it must stay below 7, the top of a level.
    /// </summary>
    [Theory]
    [InlineData("bumper", "[6, 0.8]", -3)]
    [InlineData("bumper", "[6, 0.8]", 4)]
    [InlineData("blossom", "1.6", -3)]
    [InlineData("blossom", "1.6", 4)]
    public void A_bumper_bounces_a_figure_on_the_spot_no_higher_than_the_levels_reach(string prop, string size, float from)
    {
        // The size is pasted in as JSON text because its form differs by prop: a pair for the
        // bumper, a single number for the blossom.
        using var game = Yard.With($$"""
            { "include": "templates/props/{{prop}}.json", "position": [20, -7], "components": { "PropSize": { "size": {{size}} } } }
            """);
        game.Throw(new(20, from), default);

        float highest = from;
        // Thirty seconds at 60 frames each, stepped singly so that no peak between two checks is
        // missed.
        for (int frame = 0; frame < 60 * 30; frame++)
        {
            game.Frame();
            highest = Math.Max(highest, game.Player.Transform.Position.Y);
        }

        Assert.InRange(highest, from, 7);
        // A figure that slid off sideways would also stay low, so it must still be above the prop
        // for the height to mean anything.
        Assert.InRange(game.Player.Transform.Position.X, 19.5, 20.5);
    }

    [Fact]
    public void A_cannon_reuses_its_balls_and_none_outlasts_its_level()
    {
        using var game = Yard.With("""{ "include": "templates/props/cannon.json", "position": [4, -3], "rotation": -20 }""");

        game.Play(30);
        // Counts inactive balls too: in 30 seconds of firing, no more than six may ever have been
        // made and kept.
        Assert.InRange(Scenes.FindAll<CannonBallBullet>(includeInactive: true).Count, 2, 6);

        game.UI.GoToHome();
        game.Frame();
        Assert.Empty(Scenes.FindAll<CannonBallBullet>());
        // Three more seconds at home show that no shot left waiting by the old level still goes
        // off.
        game.Play(3);
        Assert.Empty(Scenes.FindAll<CannonBallBullet>());
    }

    /// <summary>The cannon fires once a second, straight up from x = 30, at a figure that floats beside its line of fire.</summary>
    [Fact]
    public void A_cannon_fires_at_a_figure_in_range_even_one_that_came_back_between_two_shots()
    {
        using var game = Yard.With("""{ "include": "templates/props/cannon.json", "position": [30, -3] }""");
        game.Player.Require<Body>().GravityScale = 0;
        var inRange = new Vector2(24, 2);
        var outOfRange = new Vector2(50, 2);
        // Balls seen in flight. A ball counts as a shot only when it enters this set, and must
        // leave it before it can count again.
        HashSet<CannonBallBullet> flying = [];
        int shots = 0;

        game.Throw(inRange, default);
        Watch(1);
        Assert.Equal(1, shots);
        // The first shot falls in frame 1, so at 60 frames a second the next are due near frames
        // 61, 121 and 181. This ends at frame 76, with two fired.
        Watch(75);
        Assert.Equal(2, shots);

        // Out of range before the third shot is due, and back before the wait for it is over.
        game.Throw(outOfRange, default);
        Watch(15);
        game.Throw(inRange, default);
        // Runs from frame 91 to 191, which takes in the shots due near 121 and 181 and brings the
        // count to four.
        Watch(100);
        Assert.Equal(4, shots);

        game.Throw(outOfRange, default);
        Watch(180);
        Assert.Equal(4, shots);

        void Watch(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                game.Frame();
                // Inactive balls are included so that a spent one is seen and taken out of the
                // set; otherwise its next flight would go uncounted.
                foreach (var ball in Scenes.FindAll<CannonBallBullet>(includeInactive: true))
                {
                    if (ball.IsSpawned && flying.Add(ball)) shots++;
                    else if (!ball.IsSpawned) flying.Remove(ball);
                }
            }
        }
    }

    [Fact]
    public void Water_shows_its_own_splashes_again_and_none_outlasts_its_level()
    {
        using var game = Yard.With("""{ "include": "templates/props/water.json", "position": [20, -4] }""");
        // The emitters that are off at the start are the water's splashes. They are held by
        // reference, so the later checks follow these very objects.
        var splashes = Scenes.FindAll<ParticleEmitter>(includeInactive: true).Where(e => !e.SceneObject.ActiveSelf).ToList();
        Assert.NotEmpty(splashes);

        foreach (float x in new[] { 18, 22 })
        {
            game.Throw(new(x, 1), default);
            game.Play(0.8);
        }

        // A splash destroyed after playing would be missing from this count.
        Assert.Equal(splashes.Count, Scenes.FindAll<ParticleEmitter>(includeInactive: true).Count(splashes.Contains));
        game.UI.GoToHome();
        game.Frame();
        Assert.All(splashes, splash => Assert.True(splash.IsDestroyed));
    }

    [Fact]
    public void Water_ripples_where_it_is_entered_every_time_even_without_stay_events()
    {
        using var game = Yard.With("""
            {
              "name": "Pool", "position": [20, -2],
              "components": {
                "SpriteRenderer": { "size": [8, 2] },
                "BoxCollider": { "size": [8, 2], "isTrigger": true },
                "RippleEffect": { "shader": "shaders/ripple.sksl", "rippleOnTrigger": true }
              }
            }
            """);

        foreach (float x in new[] { 20, 22 })
        {
            game.Throw(new(x, 1), default);
            game.Play(0.8);
        }

        var drops = Scenes.Find("Pool")!.Require<SpriteRenderer>().Material!.GetVectorArray("_Drops");
        // The pool is 8 wide around x = 20, so it runs from 16 to 24. Entering at 20 gives (20 -
        // 16) / 8 = 0.5, and at 22 gives 6 / 8 = 0.75.
        Assert.Equal((0.5f, 0.75f), (drops[0].X, drops[1].X));
        Assert.True(drops[2].Z > 1000);
    }

    /// <summary>
    /// Each set lasts ten levels and the ten sets repeat: in whole numbers (level - 1) / 10 % 10,
    /// so 11 gives 1, 100 gives 9 and 101 gives 0 again.
    /// </summary>
    [Theory]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(100, 9)]
    [InlineData(101, 0)]
    public void The_colours_follow_normal_progress_and_survive_a_restart(int level, int set)
    {
        using var game = TestGame.AtMenu(level);
        // Leaves the game in another mode before the restart, as the colours must still come from
        // the Normal level.
        game.Hub.levelManager.SetMode(GameMode.Challenge);

        game.Restart();

        Assert.Equal(game.Hub.colorChanger.levelColors[set].CameraBackgroundColor, Camera.Main!.Background);
    }
}
