/*
 * Exercises how a singleton is found in the scene, created when there is none, and replaced or
 * given up after it is destroyed. Kept and Local, at the bottom, each derive from a different
 * singleton base, and both have to adopt an instance that was placed in a scene. The order within
 * a test matters: a component added before the first access is the one used, otherwise that access
 * creates it.
 */
namespace Vinehop.Foundation.Tests;

public sealed class SingletonTests : AppFixture
{
    [Fact]
    public void The_first_access_creates_one_instance_that_survives_scene_loads()
    {
        var first = Kept.Instance!;
        Assert.Same(first, Kept.Instance);
        // OnCreate reads Instance while creation is still under way, and must get the object being
        // created instead of starting another.
        Assert.Same(first, first.SeenOnCreation);
        Assert.Equal(($"~{typeof(Kept).FullName}", Scenes.Persistent), (first.Name, first.SceneObject.Scene));
        Assert.Single(Running.Log);
    }

    [Fact]
    public void An_authored_instance_stays_in_its_scene_and_a_new_one_follows_it()
    {
        var kept = new SceneObject("A").AddComponent<Kept>();
        var local = new SceneObject("B").AddComponent<Local>();
        Assert.Equal((kept, Scenes.Active), (Kept.Instance, kept.SceneObject.Scene));
        Assert.Equal((local, Scenes.Active), (Local.Instance, local.SceneObject.Scene));

        kept.SceneObject.Destroy();
        local.SceneObject.Destroy();
        Running.Frame();
        Assert.True(Kept.Instance.Exists() && Local.Instance.Exists());
    }

    /// <summary>A popup whose animation hid its own object was answered by a new, empty instance, which threw in play.</summary>
    [Fact]
    public void An_authored_instance_on_a_hidden_object_is_still_the_one()
    {
        var (a, b) = (new SceneObject("A"), new SceneObject("B"));
        // The objects are hidden before their components are added, so the lookup has to find
        // components that were never active.
        a.SetActive(false);
        b.SetActive(false);
        var (kept, local) = (a.AddComponent<Kept>(), b.AddComponent<Local>());

        Assert.Equal((kept, local), (Kept.Instance, Local.Instance));
    }

    [Fact]
    public void A_duplicate_is_reported_and_the_first_used()
    {
        var first = new SceneObject("A").AddComponent<AppstoreHandler>();
        new SceneObject("B").AddComponent<AppstoreHandler>();
        // The error is logged on top of a usable result: the component added first is returned.
        Assert.Same(first, AppstoreHandler.Instance);
        Assert.Contains("never be more than 1 singleton!", Assert.Single(Running.Lines(LogLevel.Error)));
    }

    [Fact]
    public void Destroying_a_kept_instance_counts_as_quitting()
    {
        // This instance was created by the access itself, so its loss is taken for the application
        // quitting and later accesses give null. An authored one, as in the test above, is
        // replaced instead.
        Kept.Instance!.SceneObject.Destroy();
        Running.Frame();
        Assert.Null(Kept.Instance);
        Assert.Contains("already destroyed on application quit", Assert.Single(Running.Lines(LogLevel.Warning)));
    }

    [Fact]
    public void The_store_page_is_opened_by_app_id()
    {
        AppstoreHandler.Instance!.openAppInStore("com.example.app");
        Assert.Equal(["market://details?id=com.example.app"], Running.Host.OpenedUrls);
    }

    private sealed class Kept : OrvelSingleton<Kept>
    {
        public Kept? SeenOnCreation { get; private set; }

        protected override void OnCreate() => SeenOnCreation = Instance;
    }

    private sealed class Local : SerializedSingleton<Local>;
}
