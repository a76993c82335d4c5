/*
 * Launches an app on a scene held in memory and gives the replay tests short ways to reach and
 * drive it. The base constructor starts the app with the files already in place, and the scene is
 * loaded after that. Tests then fetch the facades and objects through the properties, advance time
 * with Steps, and use RecordWalk when they need a finished recording.
 */
using EchoKit;

namespace Vinehop.Replay.Tests;

/// <summary>An app with both ghost facades, a sprite to record ("Actor"), a mesh ("Crate") and a skinned mesh ("Hero").</summary>
public sealed class GhostApp : TestApp
{
    /// <summary>
    /// Sprites "a" and "b" share this picture, so tests tell them apart by name only.
    /// </summary>
    private const string Square =
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><path d="M0 0H99V99H0z"/></svg>""";

    // The hand comes second in the hierarchy but first in the mesh's list of bones.
    private const string Skeleton = """
        { "name": "Arm",
          "components": {
            "GhostBone": { "id": "arm", "position": 1, "ObjectID": "hero" }, "Ghostable": { "id": "arm", "isBone": true } },
          "children": [ { "name": "Hand", "components": {
            "GhostBone": { "id": "hand", "position": 0, "ObjectID": "hero" },
            "Ghostable": { "id": "hand", "isBone": true } } } ] }
        """;

    /// <summary>
    /// The ids tie the scene to the files listed in the constructor: "f" names the folder of the
    /// sprites, "hero" the files hero.json and Bones-hero.json, and the material "m" is m.json.
    /// Renaming an id means renaming its files too.
    /// </summary>
    private const string Scene = """
        [ { "name": "Rig2D", "children": [ { "name": "Ghosts" } ],
            "components": { "EchoRig2D": { "sortingOrder": 7 }, "GhostRecordHandler2D": {}, "GhostReplayHandler2D": {} } },
          { "name": "Rig", "children": [ { "name": "Ghosts" } ],
            "components": { "EchoRig": {}, "GhostRecordHandler": {}, "GhostReplayHandler": {} } },
          { "name": "Actor", "components": {
            "SpriteRenderer": { "sprite": "resources/EchoKit/f/Sprites/a.svg" },
            "Ghostable2D": { "id": "f", "materialsPath": ["m"], "spriteRender": "." } } },
          { "name": "Crate", "components": { "MeshRenderer": {}, "Ghostable": { "id": "crate", "meshRender": "." } } },
          { "include": "resources/EchoKit/Bones-hero.json" },
          { "name": "Hero", "components": {
            "SkinnedMeshRenderer": { "mesh": { "blendShapes": ["smile"] }, "rootBone": "/Arm" },
            "Ghostable": { "id": "hero", "isSkinned": true, "skinnedMeshRender": ".", "bones": ["/Arm/Hand", "/Arm"] } } } ]
        """;

    /// <summary>
    /// The files must be in the host before the base constructor runs, since launching the app
    /// fixes the content of that run.
    /// </summary>
    public GhostApp() : base(new TestHost
    {
        Files =
        {
            ["scenes/test.json"] = Scene,
            ["resources/m.json"] = """{ "color": "#ffffff80" }""",
            ["resources/EchoKit/f/Sprites/a.svg"] = Square,
            ["resources/EchoKit/f/Sprites/b.svg"] = Square,
            ["resources/EchoKit/crate.json"] = "{}",
            ["resources/EchoKit/hero.json"] =
                """{ "components": { "SkinnedMeshRenderer": { "mesh": { "blendShapes": ["smile"] } } } }""",
            ["resources/EchoKit/Bones-hero.json"] = Skeleton,
        },
    }) => Scenes.LoadNow("test");

    /// <summary>
    /// Set only once the scene is loaded, which the constructor has done before a test can ask.
    /// </summary>
    public EchoRig2D Rig2D => EchoRig2D.instance!;

    public EchoRig Rig => EchoRig.instance!;

    public Ghostable2D Actor => Scenes.Find("Actor")!.Require<Ghostable2D>();

    /// <summary>
    /// Counts inactive objects as well: ghosts are inactive after loading, and leftovers of a
    /// failed load would otherwise go unnoticed.
    /// </summary>
    public int ObjectCount => Scenes.FindAll<Transform>(includeInactive: true).Count;

    /// <summary>
    /// Drops everything that is no hex digit, so spaces may group bytes freely. Words may not be
    /// mixed in, because their letters a to f would count as digits. An odd number of digits
    /// throws.
    /// </summary>
    public static byte[] Hex(string text) => Convert.FromHexString(string.Concat(text.Where(char.IsAsciiHexDigit)));

    public Ghostable Mesh(string name) => Scenes.Find(name)!.Require<Ghostable>();

    /// <summary>Plays frames that are one physics step long, calling <paramref name="before"/> with 1, 2, 3...</summary>
    public void Steps(int count, Action<int>? before = null)
    {
        for (int i = 1; i <= count; i++)
        {
            // Called ahead of the frame, so that the step about to run already sees the change.
            before?.Invoke(i);
            // With a frame as long as a physics step, the count of frames is also the count of
            // steps.
            Frame(Time.DefaultPhysicsStep);
        }
    }

    /// <summary>Records the actor moving one unit a step along x.</summary>
    public void RecordWalk(string name, int steps)
    {
        // Reset before recording starts, so that an earlier walk does not shift the first sample.
        // With three steps the actor starts at x = 0 and moves to 1, 2 and 3.
        Actor.Transform.Position = Vector3.Zero;
        Rig2D.startRecording(Actor, name);
        Steps(steps, i => Actor.Transform.Position = new(i, 0, 0));
        Rig2D.stopRecording(name);
    }
}
