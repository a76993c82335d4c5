namespace EchoKit;

/// <summary>Samples every running recording at each physics step. A scene holds one of each kind.</summary>
public abstract class GhostRecorder<TRecording> : Component where TRecording : GhostRecording
{
    /// <summary>The running recordings, in start order.</summary>
    public static List<TRecording> trackedObjects => App.State<State>().Recordings;

    protected override void OnPhysicsStep()
    {
        // A reloaded scene brings a second handler beside the one that was kept with the facade.
        var state = App.State<State>();
        if (state.Sampler is not { IsLive: true }) state.Sampler = this;
        if (state.Sampler != this) return;

        foreach (var recording in state.Recordings) recording.Step(Time.Physics);
    }

    private sealed class State
    {
        public readonly List<TRecording> Recordings = [];
        public Component? Sampler;
    }
}

public sealed class GhostRecordHandler2D : GhostRecorder<GhostRecordContainer2D>;

public sealed class GhostRecordHandler : GhostRecorder<GhostRecordContainer>;
