/*
 * Checks how scene objects and components live: the order of their notices, the loading and
 * preparing of scenes, and transforms. Scenes come from files given to a TestHost, where
 * scenes/order.json lists scene names by build index and the scene given to WithScene goes by the
 * name test. A load is asked for first and a frame is run before its result is looked at. Witness
 * components keep the record of notices that the tests compare.
 */
namespace Vinehop.Engine.Tests;

public sealed class SceneTests
{
    [Fact]
    public void A_component_hears_its_whole_life_in_order()
    {
        using var app = new TestApp();
        var parent = new SceneObject("Parent");
        var witness = new SceneObject("Child", parent.Transform).AddComponent<Witness>();
        // The frame is as long as one physics step, so that exactly one step notice falls in it.
        app.Frame(0.02);
        Assert.Equal("create enable start step update late", witness.TakeSeen());

        parent.SetActive(false);
        app.Frame(0.02);
        parent.SetActive(true);
        app.Frame(0.02);
        // TakeSeen emptied the list, so this holds only what hiding and showing caused: no second
        // create or start.
        Assert.Equal("disable enable step update late", witness.TakeSeen());

        parent.Destroy();
        // For callers the child is gone as soon as its parent is destroyed; its last notices are
        // checked after the next frame.
        Assert.False(witness.Exists());
        Assert.Null(Scenes.Find("Child"));
        app.Frame(0.02);
        Assert.Equal("disable destroy", witness.TakeSeen());
    }

    [Fact]
    public void Quitting_sends_focus_loss_then_the_quit_notice_then_destroys()
    {
        Witness witness;
        // The app is disposed without having run a frame, so start is absent below. The witness's
        // list can still be read afterwards.
        using (new TestApp()) witness = new SceneObject("Last").AddComponent<Witness>();

        Assert.Equal("create enable focus:False quit disable destroy", witness.TakeSeen());
    }

    [Fact]
    public void A_callback_that_throws_is_logged_and_the_frame_goes_on()
    {
        using var app = new TestApp();
        new SceneObject("Broken").AddComponent<Witness>().Throws = true;
        var next = new SceneObject("Next").AddComponent<Witness>();

        app.Frame();

        Assert.Equal(["InvalidOperationException: broken"], app.TakeExceptions());
        Assert.Contains("update", next.Seen);
    }

    [Fact]
    public void A_load_replaces_all_but_the_kept_objects_and_an_additive_one_replaces_nothing()
    {
        using var app = TestApp.WithScene("""[{ "name": "Old" }, { "name": "Kept" }]""", new TestHost
        {
            Files =
            {
                ["scenes/order.json"] = """["test", "next"]""",
                ["scenes/next.json"] = """[{ "name": "New" }]""",
                ["scenes/extra.json"] = """[{ "name": "Extra" }]""",
            },
        });
        Scenes.Find("Kept")!.KeepAcrossLoads();

        Scenes.Load(1);
        var additive = Scenes.LoadAdditive("extra");
        app.Frame();

        Assert.True(additive.IsDone);
        Assert.Equal(1, Scenes.Active.BuildIndex);
        Assert.Equal(["New", "Extra", "Kept"], Scenes.FindAll<Transform>().Select(transform => transform.Name));
    }

    /// <summary>
    /// The last case asks for scene 0, which is named, yet fails on entry 1: the order is checked
    /// as a whole and not just at the index asked for.
    /// </summary>
    [Theory]
    [InlineData("[]", 0, "scenes/order.json: at $: expected at least one scene")]
    [InlineData("""["test"]""", 1, "scenes/order.json: no scene at 1")]
    [InlineData("""["test", null]""", 0, "scenes/order.json: at $[1]: expected an entry, not null")]
    public void A_scene_order_without_the_scene_asked_for_ends_the_run_naming_it(string order, int index, string message)
    {
        using var app = new TestApp(new TestHost { Files = { ["scenes/order.json"] = order } });

        Scenes.Load(index);
        app.Frame();

        Assert.Equal(message, Assert.IsType<ContentException>(app.App.Failure).Message);
        app.TakeExceptions();
    }

    [Fact]
    public void A_prepared_scene_is_told_nothing_until_its_next_load_opens_it_and_the_load_after_builds_afresh()
    {
        using var app = TestApp.WithScene("""[{ "name": "Old" }]""", new TestHost
        {
            Files =
            {
                ["scenes/order.json"] = """["test", "next"]""",
                ["scenes/next.json"] = """[{ "name": "New", "components": { "Witness": {} } }]""",
            },
        });

        Scenes.Prepare("next");
        app.Frame();
        // The search takes in inactive objects, so it is not enough for prepared ones to be
        // hidden: they must not be found at all.
        Assert.Equal(["Old"], Scenes.FindAll<Transform>(includeInactive: true).Select(transform => transform.Name));

        Scenes.Load(1);
        app.Frame();
        var opened = Scenes.Find<Witness>()!;
        Assert.StartsWith("create enable start", opened.TakeSeen());

        Scenes.Load(1);
        app.Frame();
        // The first load used up the prepared scene, so the second builds new objects and destroys
        // those it had opened.
        Assert.NotSame(opened, Scenes.Find<Witness>());
        Assert.Contains("destroy", opened.Seen);
    }

    [Fact]
    public void A_child_follows_its_parent_and_keeps_its_world_pose_when_it_moves_out()
    {
        using var app = TestApp.WithScene("""
            [{ "position": [10, 0], "rotation": 90, "scale": 2, "children": [{ "name": "Child", "position": [1, 0] }] }]
            """);
        var child = Scenes.Find("Child")!.Transform;
        // The parent's scale takes (1, 0) to (2, 0), its turn of 90 degrees takes that to (0, 2),
        // and its position takes it to (10, 2).
        Assert.Equal(0, Vector2.Distance(new(10, 2), child.Position2D), 4);

        child.Parent!.Position2D = new(20, 0);
        child.SetParent(null);

        // Without a parent, local values are world values, so the child must have taken over the
        // parent's turn of 90 and scale of 2 as its own.
        Assert.Equal(0, Vector2.Distance(new(20, 2), child.LocalPosition.XY), 4);
        Assert.Equal((90, 2), (MathF.Round(child.LocalAngle), child.LocalScale.X));
    }

    [Theory]
    [InlineData(10, 200, 30)]
    [InlineData(300, 45, 359)]
    [InlineData(0, 0, 180)]
    public void Euler_angles_read_back_as_they_were_set(float x, float y, float z) =>
        Assert.Equal(0, Vector3.Distance(new(x, y, z), Rotations.ToEuler(Rotations.FromEuler(new(x, y, z)))), 2);

    [Fact]
    public void Showing_hiding_and_destroying_an_object_with_children_allocates_nothing()
    {
        using var app = new TestApp();
        var parents = Enumerable.Range(0, 4).Select(_ => new SceneObject("Parent")).ToArray();
        foreach (var parent in parents) _ = new SceneObject("Child", parent.Transform);
        // Parents 0 and 3 run the code for the first time, uncounted; parent 1 is then toggled and
        // parent 2 destroyed under the count.
        parents[0].SetActive(false);
        parents[0].SetActive(true);
        parents[3].Destroy();
        app.Frames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            parents[1].SetActive(false);
            parents[1].SetActive(true);
        }

        long toggled = GC.GetAllocatedBytesForCurrentThread() - before;
        parents[2].Destroy();
        app.Frame();
        Assert.Equal((0, 0L), (toggled, GC.GetAllocatedBytesForCurrentThread() - before - toggled));
        // Four children, less those of parents 2 and 3, which went with them.
        Assert.Equal(2, Scenes.FindAll<Transform>().Count(transform => transform.SceneObject.Name == "Child"));
    }
}
