using EchoKit;
using Vinehop.Replay;

namespace Vinehop;

/// <summary>In recording mode, records the run of the figure that it sits on.</summary>
public sealed class PlayerGhostController : Component
{
    public const string NameToRecord = "PlayerRecord";

    public PlayerController controller = null!;
    public GhostSaver ghostSaver = null!;
    public Color GhostColor = Color.White;
    public List<Ghostable2D> objectsToGhost = [];

    public bool recording { get; private set; }

    public bool saveToSettingsAsset => ghostSaver.saveReplay;

    // Ahead of the recorder.
    protected override int UpdateOrder => -1;

    public void Spawn()
    {
        if (!saveToSettingsAsset || !controller.isReal) return;

        // A skin's sprites are the resources of its id.
        if (GameManager.Instance.shopManager.selected is { } skin) Require<Ghostable2D>().id = skin.name;
        recording = true;
        EchoRig2D.instance?.startRecording(objectsToGhost, NameToRecord);
    }

    /// <summary>Does nothing: a recording runs on through deaths.</summary>
    public void Respawn()
    {
    }

    public void StopRecording()
    {
        if (!recording) return;

        EchoRig2D.instance?.stopRecording(NameToRecord);
        recording = false;
    }

    public void SetGhostAlpha() => Require<SpriteRenderer>().Material =
        new Material { Color = saveToSettingsAsset && controller.isReal ? GhostColor : Color.White };

    /// <summary>Does nothing: the race times its ghosts' finishes itself.</summary>
    public void onFinished(string name)
    {
    }

    protected override void OnCreate()
    {
        if (controller.isReal) EchoRig2D.instance?.OnFinished += onFinished;
    }

    // The rope follows the drawn pose, which trails the simulated one that is about to be sampled.
    protected override void OnPhysicsStep()
    {
        if (recording) controller.StretchRope();
    }

    protected override void OnDestroy()
    {
        StopRecording();
        EchoRig2D.instance?.OnFinished -= onFinished;
    }
}
