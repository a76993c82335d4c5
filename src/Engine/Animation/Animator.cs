namespace Vinehop.Engine;

/// <summary>Plays a controller on its object. Disabling it forgets the state and the parameters.</summary>
public sealed class Animator : Component
{
    private readonly AnimatorParameters parameters = new();
    private readonly Dictionary<AnimationClip, Action<float>[]> bindings = [];
    private double elapsed;
    private long eventsSent;
    private AnimationClip? heldClip;

    // The current state's clip, as its controller gave it.
    private AnimationClip? currentClip;
    private string? clipState;
    private AnimatorController? clipController;
    private int clipRevision;

    // What the transitions were last tested against when none could be taken; the same test would again take none.
    private string? settledState;
    private AnimatorController? settledController;
    private bool settledPlaying;
    private int settledParameters = -1;

    /// <summary>Another controller starts from its first state, with the parameters as they are.</summary>
    public AnimatorController? Controller
    {
        get;
        set
        {
            if (field == value) return;

            field = value;
            bindings.Clear();
            Enter(null);
            if (IsLive) Begin();
        }
    }

    /// <summary>Plays on while the game is slowed or paused.</summary>
    public bool RealTime { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Null while nothing plays.</summary>
    public string? CurrentState { get; private set; }

    public AnimationClip? CurrentClip
    {
        get
        {
            if (CurrentState is not { } state || Controller is not { } controller) return null;

            if (!ReferenceEquals(state, clipState) || controller != clipController || controller.Revision != clipRevision)
                (currentClip, clipState, clipController, clipRevision) = (controller.ClipOf(state), state, controller, controller.Revision);
            return currentClip;
        }
    }

    /// <summary>The passes of the current clip played so far; it goes on rising past 1.</summary>
    public float NormalizedTime => CurrentClip is { Length: > 0 } clip ? (float)(elapsed / clip.Length) : 1;

    /// <summary>Ahead of other late updates, which then see this frame's pose.</summary>
    protected internal override int UpdateOrder => -100;

    public void SetInteger(string name, int value) => parameters[name] = value;

    public void SetBool(string name, bool value) => parameters[name] = value ? 1 : 0;

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(string name) => parameters.SetTrigger(name);

    public void ResetTrigger(string name) => parameters.ResetTrigger(name);

    /// <summary>Plays a state from its start.</summary>
    public void Play(string state)
    {
        if (Controller?.States.ContainsKey(state) != true)
        {
            PlatformLog.Warning($"{this} has no state \"{state}\".");
            return;
        }

        Enter(state);
        ShowPose();
    }

    protected override void OnEnable() => Begin();

    /// <summary>Binds each clip as content builds the object, so that a track which finds nothing, or an event that nothing
    /// receives, ends the start rather than the play in which its state first shows.</summary>
    protected internal override void OnValidate()
    {
        if (Controller is { } controller) foreach (var clip in controller.Clips) SettersOf(clip);
    }

    protected override void OnDisable()
    {
        parameters.Clear();
        Enter(null);
    }

    protected override void OnLateUpdate()
    {
        elapsed += (RealTime ? Time.RealDelta : Time.Delta) * Speed;
        ShowPose();
        SendEvents();
        if (TakeTransition()) ShowPose();
    }

    private void Begin()
    {
        if (Controller is not { States.Count: > 0 } controller) return;

        // All at once, so that a change of state in the middle of play allocates nothing.
        foreach (var (state, _) in controller.States) SettersOf(controller.ClipOf(state));
        Enter(CurrentState ?? controller.States.GetAt(0).Key);
        ShowPose();
        if (TakeTransition()) ShowPose();
    }

    private void Enter(string? state) => (CurrentState, elapsed, eventsSent, heldClip) = (state, 0, 0, null);

    private bool TakeTransition()
    {
        if (CurrentClip is not { } clip) return false;

        bool isPlaying = elapsed < clip.Length;
        if (ReferenceEquals(CurrentState, settledState) && Controller == settledController && isPlaying == settledPlaying &&
            parameters.Version == settledParameters) return false;

        foreach (var transition in Controller!.Transitions)
        {
            if (transition.From != null && transition.From != CurrentState) continue;
            if (transition.AtEnd && isPlaying) continue;
            if (!parameters.Satisfy(transition.When)) continue;

            // A lasting condition on an any-state transition would otherwise restart its state every frame.
            bool triggered = parameters.UseTriggers(transition.When);
            if (transition.From == null && transition.To == CurrentState && !triggered) continue;

            Enter(transition.To);
            return true;
        }

        (settledState, settledController, settledPlaying, settledParameters) =
            (CurrentState, Controller, isPlaying, parameters.Version);
        return false;
    }

    private void ShowPose()
    {
        if (CurrentClip is not { } clip || clip == heldClip) return;

        // A clip that has ended writes its last pose once and then leaves the properties to others.
        bool ended = !Repeats(clip) && elapsed >= clip.Length;
        if (ended) heldClip = clip;

        float time = ended ? clip.Length : (float)(elapsed % clip.Length);
        foreach (var set in SettersOf(clip)) set(time);
    }

    private Action<float>[] SettersOf(AnimationClip clip) =>
        bindings.TryGetValue(clip, out var setters) ? setters : bindings[clip] = Bind(clip);

    // An event may change the state or the controller, so each turn of the loop starts from the current clip.
    private void SendEvents()
    {
        for (int sent = 0; CurrentClip is { Events.Length: > 0 } clip; sent++)
        {
            var (pass, index) = Math.DivRem(eventsSent, clip.Events.Length);
            bool areAllSent = pass > 0 && !Repeats(clip);
            bool isDue = elapsed > 0 && elapsed >= pass * (double)clip.Length + clip.Events[index].Time;
            if (areAllSent || !isDue) return;

            // A frame sends one pass of events at most and leaves out the passes that it went past: a loop far shorter
            // than a frame, or an animator sped up by much, would otherwise send events without end and never end the frame.
            if (sent == clip.Events.Length)
            {
                eventsSent = Math.Max(eventsSent, (long)Math.Min(elapsed / clip.Length, int.MaxValue) * clip.Events.Length);
                return;
            }

            eventsSent++;
            string method = clip.Events[index].Method;
            if (!SceneObject.SendMessage(method)) ReportFault(clip, $"nothing receives the event \"{method}\"");
        }
    }

    private static bool Repeats(AnimationClip clip) => clip.Loop && clip.Length > 0;

    private Action<float>[] Bind(AnimationClip clip)
    {
        List<Action<float>> setters = [];
        foreach (var track in clip.Tracks)
        {
            if (Transform.Find(track.Path) is { } target && track.Bind(target.SceneObject) is { } setter) setters.Add(setter);
            else ReportFault(clip, $"nothing at \"{track.Path}\" has the animated property");
        }

        foreach (var call in clip.Events)
        {
            if (!CanReceive(call.Method)) ReportFault(clip, $"nothing receives the event \"{call.Method}\"");
        }

        return [.. setters];
    }

    private bool CanReceive(string method) => SceneObject.Components.Any(component =>
        Messages.Named(component.GetType(), method).Any(candidate => Messages.Takes(candidate, null)));

    private void ReportFault(AnimationClip clip, string problem) =>
        PlatformLog.Exception(new ContentException($"{this}, clip \"{clip.Name}\": {problem}"));
}
