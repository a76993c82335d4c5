/*
 * Checks when pooled instances are reused, created ahead or passed over. A despawned instance
 * becomes available with the next frame, so the tests run a frame between giving back and taking.
 * Pebble records each spawn as "+" and each despawn as "-", which tells a reused instance from a
 * new one.
 */
using Korvex.Services.GameTools.Pooling;

namespace Vinehop.Foundation.Tests;

public sealed class PoolingManagerTests : AppFixture
{
    private readonly Pebble template;

    public PoolingManagerTests() => template = new SceneObject("Pebble").AddComponent<Pebble>();

    /// <summary>
    /// Read anew at each use, because one test adds a manager of its own after the first access.
    /// </summary>
    private static PoolingManager Pool => PoolingManager.Instance;

    [Fact]
    public void An_instance_is_reused_from_the_next_frame_on_and_only_under_its_key()
    {
        var first = Pool.Spawn(template, "a");
        first.Despawn();
        Assert.NotSame(first, Pool.Spawn(template, "a"));

        Running.Frame();
        // The calls that must miss come before the one that takes the instance out of the pool.
        Assert.NotSame(first, Pool.Spawn(template));
        Assert.NotSame(first, Pool.Spawn(template, "a", forceNew: true));
        Assert.Same(first, Pool.Spawn(template, new Vector3(3, 4, 0), "a"));
        Assert.Equal((new Vector3(3, 4, 0), true, "+-+"), (first.Transform.Position, first.IsSpawned, first.History));
    }

    [Fact]
    public void Destroyed_and_doubly_returned_instances_are_not_handed_out()
    {
        Pebble destroyed = Pool.Spawn(template), twice = Pool.Spawn(template);
        destroyed.Despawn();
        twice.Despawn();
        twice.Despawn();
        Running.Frame();
        destroyed.SceneObject.Destroy();

        Assert.Same(twice, Pool.Spawn(template));
        // Returned twice but stored once: the second spawn gives a new instance, whose history is
        // a single "+".
        Assert.Equal("+", Pool.Spawn(template).History);
    }

    [Fact]
    public void Listed_templates_are_created_ahead_one_a_frame_and_found_by_type()
    {
        Assert.Null(Pool.Spawn<Pebble>());
        // The two lists belong together by index: three instances of the one template.
        var manager = new SceneObject("Pool")
            .AddComponent<PoolingManager>(pool => (pool.prefabs, pool.numberNeeded) = ([template], [3]));
        for (int frame = 1; frame <= 5; frame++)
        {
            // The first instance exists before any frame has run, and creation stops at three.
            Assert.Equal(Math.Min(frame, 3), manager.Transform.ChildCount);
            Running.Frame();
        }

        // An instance made ahead has already been through one spawn and one despawn.
        Assert.Equal("+-+", Pool.Spawn<Pebble>()!.History);
    }

    [Fact]
    public void Giving_an_instance_back_and_taking_it_again_allocates_nothing()
    {
        // Pebble would not do here, since its history builds strings and so allocates.
        var quiet = new SceneObject("Quiet").AddComponent<Quiet>();
        var taken = Pool.Spawn(quiet);
        taken.Despawn();
        Running.Frames(2);
        // One full round before measuring gets one-time allocations out of the way.
        Pool.Spawn(quiet);

        // The counter covers this thread alone, so work on other threads does not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        taken.Despawn();
        Running.Frame();
        Assert.Same(taken, Pool.Spawn(quiet));
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    private sealed class Quiet : PoolObject
    {
        public override void AfterSpawn() { }

        public override void BeforeDespawn() { }
    }

    private sealed class Pebble : PoolObject
    {
        public string History { get; private set; } = "";

        public override void AfterSpawn() => History += "+";

        public override void BeforeDespawn() => History += "-";
    }
}
