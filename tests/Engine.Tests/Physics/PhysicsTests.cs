/*
 * Runs small JSON scenes through the engine frame by frame and checks how bodies, colliders,
 * triggers and joints behave. A test builds an app, sets speeds or positions, plays some time and
 * reads the ball's transform, its velocity or the notices that its Witness wrote down. The lookups
 * are static and find the current app's scene, so the app must exist before a body is asked for.
 * Tests that count allocated bytes first run the same code uncounted, because first calls may
 * allocate for reasons of their own. Expected heights follow from the ball's radius of 0.5 and the
 * surfaces' edges.
 */
namespace Vinehop.Engine.Tests;

public sealed class PhysicsTests
{
    private const string Ball = """
        { "name": "Ball", "components": { "Body": { "mass": 2 }, "CircleCollider": {}, "Witness": {} } }
        """;

    /// <summary>
    /// Looked up by name at each use, so once a new app is made it gives that app's ball.
    /// </summary>
    private static Body BallBody => Scenes.Find("Ball")!.Require<Body>();

    [Theory]
    [InlineData("BoxCollider")]
    [InlineData("CapsuleCollider")]
    public void A_bounce_is_one_begin_and_one_end_with_the_surfaces_normal(string collider)
    {
        // The ball lands on the seam between the capsule's box and its round end.
        using var app = TestApp.WithScene($$"""
            [
              {{Ball}},
              { "position": [1.5, -4], "components": { "{{collider}}": { "size": [4, 1], "material": { "bounciness": 1 } } } }
            ]
            """);
        var witness = BallBody.Require<Witness>();

        // The ball falls 3 units to the floor in √(2 × 3 / 9.81) ≈ 0.78 s and would land again at
        // about 2.3 s, so 1.2 s holds one whole bounce.
        app.Play(1.2);

        Assert.Equal(["hit", "part"], witness.Seen.Where(seen => seen is "hit" or "part"));
        Assert.Equal(1, witness.LastPoint!.Value.Normal.Y, 2);
        Assert.True(BallBody.Velocity.Y > 0);
    }

    /// <summary>
    /// A ball bounces on the spot on a floor whose top is at y = -3.5. One that adds speed lifts a low bounce, but no bounce
    /// climbs above the height that its most rebound reaches, 8² / 2g = 3.26 units, nor loses the lift while it goes on.
    /// </summary>
    [Theory]
    [InlineData(1.5f, -2.5f)]
    [InlineData(1.5f, 6f)]
    [InlineData(1.05f, -1f)]
    [InlineData(3f, -2.9f)]
    public void A_floor_that_adds_speed_lifts_a_bounce_only_as_high_as_its_most_rebound_reaches(float bounciness, float from)
    {
        using var app = TestApp.WithScene($$"""
            [
              {{Ball}},
              {
                "position": [0, -4],
                "components": { "BoxCollider": { "size": [40, 1], "material": { "bounciness": {{bounciness}}, "mostRebound": 8 } } }
              }
            ]
            """);
        BallBody.Transform.Position2D = new Vector2(0, from);
        // Both are heights of the ball's centre: -3.5 + 0.5 = -3 at rest on the floor, and -3 + 64
        // / 19.62 ≈ 0.26 at the top of the highest rebound.
        const float Floor = -3.5f + 0.5f, Ceiling = Floor + 8 * 8 / (2 * Body.Gravity);

        var peaks = new List<float>();
        float rising = 0;
        for (int frame = 0; frame < 60 * 40; frame++)
        {
            app.Frame();
            // A peak is the frame on which the upward speed of the frame before has gone to zero
            // or below; rising holds that earlier speed.
            if (rising > 0 && BallBody.Velocity.Y <= 0) peaks.Add(BallBody.Transform.Position.Y);
            rising = BallBody.Velocity.Y;
        }

        // The first half of the peaks is left out while the bounce settles. The lower bound
        // depends on the drop: from -2.5 the ball need only keep about that height here, while
        // from 6 the ceiling counts.
        Assert.InRange(peaks.Skip(peaks.Count / 2).Max(), Math.Min(from, Ceiling) - 0.3f, Ceiling + 0.3f);
        // The last peak must be near the ceiling whatever the start, so a lift that fades fails
        // here.
        Assert.InRange(peaks[^1], Ceiling - 0.5f, Ceiling + 0.3f);
    }

    [Theory]
    [InlineData("""{ "bounciness": 1.2 }""")]
    [InlineData("""{ "bounciness": 1.01, "friction": 0 }""")]
    public void A_floor_that_adds_speed_without_a_most_rebound_is_refused(string material)
    {
        using var app = new TestApp(new TestHost
        {
            Files =
            {
                ["springy.json"] = material,
                ["floor.json"] = """{ "components": { "BoxCollider": { "material": "springy.json" } } }""",
            },
        });

        // The error must name springy.json, which holds the refused value, and not floor.json,
        // which was asked for.
        var error = Assert.Throws<ContentException>(() => Assets.LoadTemplate("floor.json"));

        Assert.Contains("springy.json: a bounciness above 1 needs a mostRebound", error.Message);
    }

    /// <summary>The trigger is still long enough for a kinematic body to fall asleep.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_trigger_that_is_moved_onto_a_resting_body_reports_it_and_its_removal_too(bool isKinematic)
    {
        // The fragment brings its own trailing comma, so that the JSON is valid with it and
        // without it.
        string body = isKinematic ? """ "Body": { "type": "Kinematic" }, """ : "";
        using var app = TestApp.WithScene($$"""
            [{{Ball}}, { "name": "Zone", "position": [9, 0], "components": { {{body}} "BoxCollider": { "isTrigger": true } } }]
            """);
        BallBody.GravityScale = 0;
        app.Play(3);

        Scenes.Find("Zone")!.Transform.Position2D = Vector2.Zero;
        app.Play(0.1);
        // Destroyed while it overlaps the ball, the zone must still cause the leave notice.
        Scenes.Find("Zone")!.Destroy();
        app.Play(0.1);

        Assert.Equal(["enter", "leave"], BallBody.Require<Witness>().Seen.Where(seen => seen is "enter" or "leave"));
    }

    [Fact]
    public void A_ball_that_grows_rests_on_the_ground_at_its_new_size()
    {
        using var app = TestApp.WithScene($$"""
            [{{Ball}}, { "position": [0, -3.5], "components": { "BoxCollider": { "size": [9, 1] } } }]
            """);
        app.Play(0.1);

        // Scaled after the scene has run: the radius becomes 1.5, and with the ground's top at -3
        // the centre rests at -1.5. At the old size it would rest at -2.5.
        BallBody.Transform.LocalScale = new Vector3(3);
        app.Play(2);

        Assert.Equal(-1.5, BallBody.Transform.Position.Y, tolerance: 0.05);
    }

    [Fact]
    public void A_box_that_slides_at_a_fraction_of_its_size_a_step_is_not_swept_and_allocates_nothing()
    {
        using var app = TestApp.WithScene("""
            [
              { "name": "Crate", "components": { "Body": {}, "BoxCollider": { "size": [1, 1] } } },
              { "position": [0, -1], "components": { "BoxCollider": { "size": [90, 1] } } }
            ]
            """);
        var crate = Scenes.Find("Crate")!.Require<Body>();
        // The crate starts with its underside on the floor's top at -0.5. Half a second at rest
        // and another of sliding go by before the bytes are counted.
        app.Play(0.5);
        crate.Velocity = new(5, 0);
        app.Play(0.5);

        long before = GC.GetAllocatedBytesForCurrentThread();
        app.Play(0.5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void A_body_shown_again_starts_at_rest_where_it_is_put_and_meets_what_is_there_anew_without_allocating()
    {
        using var app = TestApp.WithScene($$"""
            [
              {{Ball}},
              { "name": "Zone", "position": [10, 0], "components": { "BoxCollider": { "size": [4, 4], "isTrigger": true }, "Witness": {} } }
            ]
            """);
        var ball = BallBody;
        var zone = Scenes.Find("Zone")!.Require<Witness>();
        ball.GravityScale = 0;

        // A pooled ball's life: fired, flown into the zone, hidden there, then fired again from where it began.
        for (int shot = 0; shot < 3; shot++)
        {
            // Read on each round but asserted on the third only, when the earlier rounds have
            // already run this code.
            long before = GC.GetAllocatedBytesForCurrentThread();
            ball.Transform.Position2D = Vector2.Zero;
            ball.SceneObject.SetActive(true);
            // A force of 1000 on mass 2 over one step of 0.02 s gives 1000 / 2 × 0.02 = 10 units a
            // second, which brings the ball to about x = 10 in the second played below.
            ball.AddForce(new Vector2(1000, 0));
            ball.AngularVelocity = 90;
            if (shot == 2) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            app.Play(1);
            Assert.Equal(10, ball.Transform.Position.X, tolerance: 1);
            Assert.Equal("enter", zone.Seen.Where(seen => seen is "enter" or "leave").LastOrDefault());
            ball.SceneObject.SetActive(false);
            app.Frame();

            // Shown again without a push, it stays where it was put and has not kept the zone's contact.
            ball.Transform.Position2D = new Vector2(0, 5);
            ball.SceneObject.SetActive(true);
            app.Frame();
            Assert.Equal(new Vector2(0, 5), ball.Transform.Position2D);
            app.Play(0.5);
            // The comparison is exact: the flight's 10 units a second, if kept, would have carried
            // the ball 5 units in this half second.
            Assert.Equal(new Vector2(0, 5), ball.Transform.Position2D);
            Assert.Equal((Vector2.Zero, 0f), (ball.Velocity, ball.AngularVelocity));
            // The zone spans x from 8 to 12, far from the ball at x = 0, so enter as the last
            // notice would mean a stale contact.
            Assert.Equal("leave", zone.Seen.Where(seen => seen is "enter" or "leave").Last());
            ball.SceneObject.SetActive(false);
            app.Frame();
        }
    }

    [Fact]
    public void A_collider_disabled_or_destroyed_while_its_object_is_hidden_stops_nothing_when_it_is_shown_again()
    {
        using var app = TestApp.WithScene($$"""
            [
              {{Ball}},
              { "name": "Floor", "position": [0, -3], "components": { "BoxCollider": { "size": [9, 1] } } },
              {
                "name": "Ledge", "position": [0, -1.5],
                "components": { "Body": { "type": "Kinematic" }, "BoxCollider": { "size": [1, 0.2] }, "CircleCollider": {} }
              }
            ]
            """);
        var ledge = Scenes.Find("Ledge")!;
        app.Frame();
        ledge.SetActive(false);
        ledge.Require<BoxCollider>().Enabled = false;
        ledge.Require<CircleCollider>().Destroy();
        app.Frame();
        ledge.SetActive(true);

        app.Play(2);
        // With the ledge out of the way the ball rests on the floor's top, at -2.5 + 0.5 = -2. The
        // ledge's box would stop it at -0.9 and its circle at -0.5.
        Assert.Equal(-2, BallBody.Transform.Position.Y, tolerance: 0.05);
    }

    /// <summary>
    /// At 0.02 s a step, a speed of 90 covers 1.8 units, more than the ball's width and the wall's
    /// thickness together (1.1), so a test of end positions alone could miss the wall.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(24)]
    [InlineData(90)]
    public void A_body_of_any_speed_flies_through_a_trigger_and_is_stopped_by_a_thin_wall(float speed)
    {
        using var app = TestApp.WithScene($$"""
            [
              {{Ball}},
              { "position": [4, 0], "components": { "BoxCollider": { "size": [0.1, 9], "isTrigger": true } } },
              { "position": [8, 0], "components": { "BoxCollider": { "size": [0.1, 9] } } }
            ]
            """);
        BallBody.GravityScale = 0;
        BallBody.Velocity = new(speed, 0);

        app.Play(2);

        // The wall's near face is at 8 - 0.05 = 7.95, and the ball's centre stops one radius short
        // of it.
        Assert.Equal(7.45, BallBody.Transform.Position.X, tolerance: 0.05);
        Assert.Contains("enter", BallBody.Require<Witness>().Seen);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.05f)]
    public void A_body_is_drawn_moving_evenly_even_when_it_is_turned_every_frame(float timeScale)
    {
        using var app = TestApp.WithScene($"[{Ball}]");
        // The step is scaled along with time below, which keeps 50 steps to 60 frames at both
        // scales. Some frames therefore have no step, and the drawn position has to move on
        // between steps.
        var body = BallBody;
        (Time.Scale, Time.PhysicsStep) = (timeScale, 0.02f * timeScale);
        body.GravityScale = 0;
        // An impulse of 12 on mass 2 gives the 6 units a second that the loop expects.
        body.AddImpulse(new(12, 0));
        app.Frames(3);

        for (int frame = 0; frame < 30; frame++)
        {
            float before = body.Transform.Position.X;
            body.Transform.Angle = frame * 10;
            app.Frame();
            Assert.Equal(6 * Time.Delta, body.Transform.Position.X - before, tolerance: 1e-4);
        }
    }

    [Fact]
    public void A_spring_joint_taken_to_another_body_holds_that_one_and_allocates_nothing()
    {
        using var app = TestApp.WithScene($$"""
            [
              {{Ball}},
              { "name": "Near", "position": [3, 4], "components": { "Body": { "type": "Kinematic" } } },
              { "name": "Far", "position": [-6, 8], "components": { "Body": { "type": "Kinematic" } } }
            ]
            """);
        var joint = BallBody.SceneObject.AddComponent<SpringJoint>();
        joint.ConnectedBody = Scenes.Find("Near")!.Require<Body>();
        app.Play(1.2);
        joint.Enabled = false;
        app.Frame();

        (joint.ConnectedBody, joint.AutoDistance, joint.Distance) = (Scenes.Find("Far")!.Require<Body>(), false, 3);
        // The count covers enabling the joint and the frame after it; the hold on Near above was
        // the uncounted first run.
        long before = GC.GetAllocatedBytesForCurrentThread();
        joint.Enabled = true;
        app.Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        app.Play(3);
        Assert.Equal(3, Vector2.Distance(new(-6, 8), joint.Transform.Position2D), tolerance: 0.1);
    }

    [Fact]
    public void A_spring_joint_made_ahead_joins_on_its_first_connection_without_allocating()
    {
        using var app = TestApp.WithScene($$"""
            [{{Ball}}, { "name": "Near", "position": [3, 4], "components": { "Body": { "type": "Kinematic" } } }]
            """);
        var near = Scenes.Find("Near")!.Require<Body>();

        // A joint that has come and gone, so that the frame below runs no code for the first time.
        var first = BallBody.SceneObject.AddComponent<SpringJoint>();
        first.ConnectedBody = near;
        app.Play(0.5);
        first.Destroy();
        app.Frame();

        // As the figure's rope is: disabled until the grab.
        var joint = BallBody.SceneObject.AddComponent<SpringJoint>(added => added.Enabled = false);
        (joint.AutoDistance, joint.Distance) = (false, 2);
        app.Frame();

        // Tuple assignments run left to right: the joint is enabled while it has no body, and the
        // connection made next must be enough to join it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        (joint.Enabled, joint.ConnectedBody) = (true, near);
        app.Frame();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        app.Play(3);
        Assert.Equal(2, Vector2.Distance(new(3, 4), joint.Transform.Position2D), tolerance: 0.1);
    }

    /// <summary>A figure waits to appear as a kinematic body far off, time enough to sleep, then falls from its start.</summary>
    [Fact]
    public void A_body_made_kinematic_and_dynamic_again_falls_lands_with_its_mass_and_allocates_nothing()
    {
        using var app = TestApp.WithScene($$"""
            [{{Ball}}, { "position": [0, -3.5], "components": { "BoxCollider": { "size": [9, 1] } } }]
            """);
        var ball = BallBody;
        for (int appearance = 0; appearance < 3; appearance++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            ball.Type = BodyType.Kinematic;
            ball.Transform.Position2D = new(-1000, 0);
            app.Play(1);
            ball.Type = BodyType.Dynamic;
            ball.Transform.Position2D = Vector2.Zero;
            ball.Velocity = default;
            ball.AddImpulse(new Vector2(0, 2));
            app.Frame();
            if (appearance == 2) Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

            // The impulse of 2 on mass 2 gives 1 unit a second, less about 0.16 for one frame's
            // gravity. The tolerance covers a frame with no step or with one, yet a body that took
            // the impulse with a mass of 1 would be at about 1.8 and fail.
            Assert.Equal(2 / ball.Mass - Body.Gravity * Time.Delta, ball.Velocity.Y, tolerance: 0.5);
            app.Play(2);
            Assert.Equal(-2.5, ball.Transform.Position.Y, tolerance: 0.05);
        }
    }

    [Fact]
    public void A_spring_joint_holds_its_distance_until_it_is_disabled_and_the_run_repeats_exactly()
    {
        // The floats are compared exactly, so the two runs, each in an app of its own, may not
        // differ even slightly.
        Assert.Equal(Swing(), Swing());

        static Vector2 Swing()
        {
            using var app = TestApp.WithScene($$"""
                [{{Ball}}, { "name": "Hook", "position": [3, 4], "components": { "Body": { "type": "Kinematic" } } }]
                """);
            var joint = BallBody.SceneObject.AddComponent<SpringJoint>();
            joint.ConnectedBody = Scenes.Find("Hook")!.Require<Body>();

            app.Play(1.2);
            Assert.Equal(5, Vector2.Distance(new(3, 4), joint.Transform.Position2D), tolerance: 0.05);
            joint.Enabled = false;
            app.Play(2);
            // Two seconds of falling from rest cover 9.81 × 2² / 2 ≈ 19.6 units, whereas a ball
            // still held 5 units from the hook could hang no lower than about -1.
            Assert.True(joint.Transform.Position.Y < -10);
            return joint.Transform.Position2D;
        }
    }
}
