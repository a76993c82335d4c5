/*
 * Loads small scenes from files held in memory and asks for the device type. LoadSceneAsync builds
 * the objects, lets Disabler remove those not meant for the platform, moves the root and only then
 * calls InitScene on its controller.
 */
using Korvex.Tools.Orvel;
using static Korvex.Tools.DeviceDetector;

namespace Vinehop.Sdk.Tests;

public sealed class SceneToolTests : IDisposable
{
    private readonly TestApp app = new(new TestHost
    {
        Files =
        {
            ["scenes/empty.json"] = "[]",
            ["scenes/extra.json"] = """
                [{ "components": { "ExtraScene": {} } },
                 { "name": "Kept", "components": { "Disabler": { "showOnAndroid": true } } },
                 { "name": "Dropped", "components": { "Disabler": { "showOnIOS": true } } }]
                """,
        },
    });

    public void Dispose() => app.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_loaded_scene_is_placed_before_it_is_initialised(bool merge)
    {
        var root = app.Value(ASceneController.LoadSceneAsync("extra", new Vector3(5, 6, 0), merge))!;
        Assert.Equal(new Vector3(5, 6, 0), root.Require<ExtraScene>().InitialisedAt);
        // Merging moves the root into the active scene; otherwise it stays in a scene of its own.
        Assert.Equal(merge, root.SceneObject.Scene == Scenes.Active);
        Assert.NotNull(Scenes.Find("Kept"));
        Assert.Null(Scenes.Find("Dropped"));
    }

    [Fact]
    public void An_empty_scene_gives_nothing_and_a_missing_one_rejects()
    {
        Assert.Null(app.Value(ASceneController.LoadSceneAsync("empty", mergeScene: true)));
        Assert.IsType<ContentException>(app.Error(ASceneController.LoadSceneAsync("missing", mergeScene: true)));
    }

    /// <summary>
    /// Fewer dots per inch on the same screen mean a longer diagonal, hence a tablet at 320. A
    /// density of 0 gives no usable diagonal and falls back to phone.
    /// </summary>
    [Theory]
    [InlineData(440, DEVICE_TYPE.PHONE)]
    [InlineData(320, DEVICE_TYPE.TABLET)]
    [InlineData(0, DEVICE_TYPE.PHONE)]
    public void The_device_type_is_decided_once_by_the_diagonal(float dpi, DEVICE_TYPE expected)
    {
        app.Host.Device.Dpi = dpi;
        Assert.Equal(expected, GetDeviceType());
        // A density of 100 would measure as a tablet, so the phone cases prove that the first
        // answer is kept.
        app.Host.Device.Dpi = 100;
        Assert.Equal(expected, GetDeviceType());
    }

    public sealed class ExtraScene : ASceneController
    {
        public Vector3? InitialisedAt { get; private set; }

        /// <summary>
        /// Records the position at the moment of the call, which reveals whether the move came
        /// first.
        /// </summary>
        public override void InitScene() => InitialisedAt = Transform.Position;
    }
}
