/*
 * Plays a small popup controller in a test app and checks poses, transitions, events, loops,
 * overrides and the messages for damaged content. Start builds a scene with one Popup object that
 * carries the Animator and the bell, and a Panel child for the tracks to move. Tests set
 * parameters or call Play, advance time with Frame or Play on the app, and then read the panel,
 * the bell or the current state. Several of them damage the shared JSON by text replacement, so
 * its exact spelling matters to them.
 */
namespace Vinehop.Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// Hidden comes first and is the state the animator starts in. A transition without "from" may
    /// leave any state, and one without "when" is taken as its state ends. A list under "when"
    /// needs all its conditions to hold. Rewording a line here can turn a Replace in a test below
    /// into one that changes nothing.
    /// </summary>
    private const string Popup = """
        {
          "states": {
            "Hidden": { "tracks": [ { "path": "Panel", "property": "active", "keys": [[0, false]] } ] },
            "Opening": {
              "tracks": [
                { "path": "Panel", "property": "active", "keys": [[0, true]] },
                { "path": "Panel", "property": "scale", "keys": [[0, 0], [1, 2]] }
              ],
              "events": [ { "time": 1, "method": "Ring" } ]
            },
            "Idle": {
              "loop": true,
              "tracks": [
                { "path": "Panel", "property": "alpha", "keys": [[0, 1], [1, 0, "In"]] },
                { "property": "AnimatedBell.Pitch", "keys": [[0, 0], [1, 8]] }
              ],
              "events": [ { "time": 0.5, "method": "Ring" } ]
            }
          },
          "transitions": [
            { "to": "Opening", "when": "Show" },
            { "from": "Opening", "to": "Idle" },
            { "to": "Idle", "when": ["State == 2", "!Locked"] }
          ]
        }
        """;

    /// <summary>
    /// Looked up anew at each use; inactive objects are included because a test switches the
    /// animator's object off.
    /// </summary>
    private static Animator Animator => Scenes.FindAll<Animator>(includeInactive: true)[0];

    private static Transform Panel => Animator.Transform.Find("Panel")!;

    private static AnimatedBell Bell => Animator.Require<AnimatedBell>();

    [Fact]
    public void The_first_pose_shows_before_any_frame_and_again_after_reactivation()
    {
        using var app = Start();
        Assert.False(Panel.SceneObject.ActiveSelf);

        // No frame runs in this test, so Play and reactivation must each put on the first pose
        // themselves.
        Animator.SetInteger("State", 2);
        Animator.Play("Opening");
        Assert.True(Panel.SceneObject.ActiveSelf);

        Animator.SceneObject.SetActive(false);
        Animator.SceneObject.SetActive(true);
        Assert.False(Panel.SceneObject.ActiveSelf);
        Assert.Equal("Hidden", Animator.CurrentState);
    }

    [Fact]
    public void The_first_trigger_and_value_set_in_play_allocate_nothing()
    {
        using var app = Start();
        // Held in a local to keep the scene search out of the measured stretch.
        var animator = Animator;

        // Nothing has been set before this point, so storage made lazily on the first trigger or
        // value would show up in the count.
        long before = GC.GetAllocatedBytesForCurrentThread();
        animator.SetTrigger("Show");
        animator.SetInteger("State", 2);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_trigger_plays_its_state_once_to_the_last_key_and_event_before_the_next_state()
    {
        using var app = Start();
        Animator.SetTrigger("Show");
        app.Frame();
        app.Play(0.5);
        // Halfway between the keys [0, 0] and [1, 2] the scale is 1.
        Assert.Equal(1, Panel.LocalScale.X, 0.001f);

        // With the 0.5 s already played this reaches 1.1 s, just past Opening's end at 1 s, and it
        // stops as soon as Idle begins, before Idle's own event at 0.5 s could ring the bell as
        // well.
        app.PlayUntil(() => Animator.CurrentState == "Idle", seconds: 0.6);
        Assert.Equal((2, 1), (Panel.LocalScale.X, Bell.Rings));
    }

    [Fact]
    public void A_lasting_condition_loops_its_state_without_restarting_it_or_allocating()
    {
        using var app = Start();
        Animator.SetInteger("State", 2);
        // State == 2 holds, but !Locked does not, so the animator has to stay in Hidden.
        Animator.SetBool("Locked", true);
        app.Frame();
        Assert.Equal("Hidden", Animator.CurrentState);

        Animator.SetBool("Locked", false);
        app.Frame();
        app.Play(2.75);
        // The events fall at 0.5, 1.5 and 2.5 s. The condition stays true all along, and if it
        // restarted Idle in each frame the bell would never ring.
        Assert.Equal(3, Bell.Rings);
        // 2.75 s is 0.75 into the third loop: the pitch is 0.75 * 8 = 6, and the "In" easing
        // squares the time, so alpha is 1 - 0.5625 = 0.4375.
        Assert.Equal(6, Bell.Pitch, 0.01f);
        Assert.Equal(1 - 0.75f * 0.75f, Panel.Require<SpriteRenderer>().Color.A, 0.001f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Runs from 2.75 to 3.25 s, so the wrap at 3 s is measured too.
        app.Play(0.5);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("1e-6", 1)]
    [InlineData("1", 1e6f)]
    public void A_loop_far_shorter_than_a_frame_sends_its_events_once_a_frame_rather_than_without_end(string length, float speed)
    {
        // One row shortens the loop and the other speeds it up; either way a single frame spans
        // thousands of loops, whose events must not all be sent.
        using var app = Start(Popup.Replace("\"loop\": true,", $"\"loop\": true, \"length\": {length},"));
        Animator.Speed = speed;
        Animator.Play("Idle");
        app.Play(1);
        // 61 leaves room for one ring a frame over a second at 60 frames a second.
        Assert.InRange(Bell.Rings, 1, 61);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0.5f)]
    public void Only_a_real_time_animator_plays_through_a_pause(bool realTime, float played)
    {
        using var app = Start();
        (Animator.RealTime, Time.Scale) = (realTime, 0);
        Animator.Play("Opening");
        app.Play(0.5);
        // Opening lasts 1 s, so its normalized time equals the seconds played.
        Assert.Equal(played, Animator.NormalizedTime, 0.001f);
    }

    [Fact]
    public void An_override_copy_swaps_a_clip_keeps_the_parameters_and_spares_the_original()
    {
        using var app = Start();
        var original = Animator.Controller!;
        Sprite[] frames = [new(new Texture(1, 1)), new(new Texture(1, 1))];
        var copy = new AnimatorOverrideController(original);
        copy.ApplyOverrides([new(original.ClipOf("Idle"), AnimationClip.FromFrames("Flip", frames, length: 1, loop: true))]);
        // The frames clip names no path, so its sprites land on the animator's own object, which
        // has no renderer yet.
        var renderer = Animator.SceneObject.AddComponent<SpriteRenderer>();

        Animator.SetInteger("State", 2);
        Animator.Controller = copy;
        // No frame has run since the swap: the kept value State == 2 must bring the copy to Idle,
        // and its first sprite on show, at once.
        Assert.Same(frames[0], renderer.Sprite);
        // 1.6 s is 0.6 into the second loop, in the half that belongs to the second of two frames.
        app.Play(1.6);
        Assert.Same(frames[1], renderer.Sprite);
        Assert.Equal("Idle", original.ClipOf("Idle").Name);
    }

    [Fact]
    public void A_clip_swapped_in_while_its_state_plays_is_shown_from_the_next_frame()
    {
        using var app = Start();
        var copy = new AnimatorOverrideController(Animator.Controller!);
        var renderer = Animator.SceneObject.AddComponent<SpriteRenderer>();
        Animator.Controller = copy;
        Animator.Play("Idle");
        // Idle has to be playing already, or the swap below would only test the start of a state.
        app.Frame();

        Sprite[] frames = [new(new Texture(1, 1))];
        // The key is the clip as the copy itself returns it, whereas the test above takes it from
        // the original.
        copy.ApplyOverrides([new(copy.ClipOf("Idle"), AnimationClip.FromFrames("Flip", frames, length: 1, loop: true))]);
        app.Frame();
        Assert.Same(frames[0], renderer.Sprite);
    }

    [Theory]
    [InlineData("\"to\": \"Opening\"", "\"to\": \"Open\"", "transitions[0].to: no state is called \"Open\"")]
    [InlineData("State == 2", "State==2", "expected a condition")]
    [InlineData("AnimatedBell.Pitch", "AnimatedBell.Tone", "AnimatedBell has no such field")]
    [InlineData("[1, 0, \"In\"]", "[1]", "expected [time, value]")]
    public void A_mistake_in_a_controller_is_named(string right, string wrong, string complaint)
    {
        using var app = new TestApp(new TestHost { Files = { ["popup.json"] = Popup.Replace(right, wrong) } });
        Assert.Contains(complaint, Assert.Throws<ContentException>(() => Assets.Load<AnimatorController>("popup.json")).Message);
    }

    [Fact]
    public void A_track_without_a_target_is_reported_once_and_the_rest_plays()
    {
        using var app = Start(Popup.Replace("\"Panel\", \"property\": \"alpha\"", "\"Gone\", \"property\": \"alpha\""));
        Animator.Play("Idle");
        app.Play(0.25);
        // Single shows that a quarter second of frames made one report, not one a frame.
        Assert.Contains("\"Gone\"", Assert.Single(app.TakeExceptions()));
        // The bell's track still runs: 0.25 * 8 = 2.
        Assert.Equal(2, Bell.Pitch, 0.01f);
    }

    [Theory]
    [InlineData("\"Panel\", \"property\": \"alpha\"", "\"Gone\", \"property\": \"alpha\"", "\"Gone\"")]
    [InlineData("\"time\": 0.5, \"method\": \"Ring\"", "\"time\": 0.5, \"method\": \"Rang\"", "event \"Rang\"")]
    public void A_track_without_a_target_or_an_event_without_a_receiver_ends_the_run_as_its_template_is_built_before_it_ever_plays(
        string written, string damaged, string named)
    {
        string popup = Popup.Replace(written, damaged);
        // With two dollar signs single braces are plain JSON, and only the doubled ones insert the
        // popup.
        using var app = new TestApp(new TestHost { Files = { ["popup-template.json"] = $$"""
            {
              "name": "Popup", "active": false,
              "components": { "AnimatedBell": {}, "Animator": { "controller": {{popup}} } },
              "children": [ { "name": "Panel", "components": { "SpriteRenderer": {} } } ]
            }
            """ } });

        // Loading does not throw here; the error is kept as the app's failure, although the
        // template is inactive and never plays.
        Assets.LoadTemplate("popup-template.json");

        Assert.Contains(named, Assert.IsType<ContentException>(app.App.Failure).Message);
        app.TakeExceptions();
    }

    [Theory]
    [InlineData("[[1, 4], [0, 2]]", 0.25f, 2.3125f)]
    [InlineData("[[0, 0, 2], [2, 4, 2]]", 0.5f, 1)]
    [InlineData("[[0, 0, 9, 1], [1, 0, -1, 9]]", 0.5f, 0.25f)]
    [InlineData("[[0, 2], [1, 4]]", -1, 2)]
    [InlineData("[[0, 2], [1, 4]]", 5, 4)]
    public void A_curve_follows_its_keys_and_slopes(string keys, float time, float value)
    {
        using var app = new TestApp(new TestHost { Files = { ["curve.json"] = keys } });
        // A key holds time, value and optional slopes, in and then out. In the first row the keys
        // are sorted, and flat slopes give 2 + 2 * (3 * 0.25² - 2 * 0.25³) = 2.3125. In the third
        // only the inner slopes 1 and -1 count: 0.125 + 0.125 = 0.25. Outside the keys the nearest
        // value holds.
        Assert.Equal(value, Assets.ReadData<Curve>("curve.json").Evaluate(time), 0.0001f);
    }

    private static TestApp Start(string controller = Popup) => TestApp.WithScene($$"""
        [ {
          "name": "Popup",
          "components": { "AnimatedBell": {}, "Animator": { "controller": {{controller}} } },
          "children": [ { "name": "Panel", "components": { "SpriteRenderer": {} } } ]
        } ]
        """);

    private sealed class AnimatedBell : Component
    {
        /// <summary>
        /// Starts outside the track's range of 0 to 8, so an untouched pitch cannot pass for an
        /// animated one.
        /// </summary>
        public float Pitch = -1;

        public int Rings { get; private set; }

        /// <summary>
        /// Called by name from the events in the JSON, so a new name here needs a new one there.
        /// </summary>
        public void Ring() => Rings++;
    }
}
