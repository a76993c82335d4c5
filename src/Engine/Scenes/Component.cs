using System.Collections;

namespace Vinehop.Engine;

/// <summary>Behaviour on a <see cref="Engine.SceneObject"/>. A notice that throws is logged and the frame goes on.</summary>
public abstract class Component : Entity
{
    private bool enabled = true;
    private bool created;
    private bool hasRoutines;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public bool Enabled
    {
        get => enabled;
        set
        {
            enabled = value;
            if (created) Refresh();
        }
    }

    /// <summary>Enabled, on an active object and not destroyed: the state in which it receives notices.</summary>
    public bool IsLive => IsAwake && !IsDestroyed;

    /// <summary>Within a pass, lower orders run first; equal ones in the order in which they were enabled.</summary>
    protected internal virtual int UpdateOrder => 0;

    /// <summary>Between the enable notice and the disable notice.</summary>
    internal bool IsAwake { get; private set; }

    internal bool HasStarted { get; set; }

    /// <summary>The scheduler's passes that list this component, one bit per <see cref="Notice"/>.</summary>
    internal int ListedPasses { get; set; }

    /// <inheritdoc cref="SceneObject.GetComponent{T}"/>
    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <summary>Runs up to the first wait at once. It ends when the object is deactivated or this is destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        hasRoutines = true;
        return App.Current.Routines.Start(this, steps);
    }

    /// <summary>
    /// As <see cref="StartRoutine(IEnumerator)"/>, in <paramref name="ended"/> if that routine has ended and been let go,
    /// which spares work that is started often from making a routine each time.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps, Routine? ended)
    {
        hasRoutines = true;
        return App.Current.Routines.Start(this, steps, ended);
    }

    public void StopAllRoutines()
    {
        if (!hasRoutines) return;

        hasRoutines = false;
        App.Current.Routines.StopAll(this);
    }

    public override string ToString() => $"{SceneObject?.Name} ({GetType().Name})";

    internal override void MarkDestroyed() => IsDestroyed = true;

    internal override void FinishDestroying()
    {
        Refresh();
        if (created) Notify(Notice.Destroy);
        created = false;
        SceneObject.Detach(this);
    }

    /// <summary>Sends whichever of the create, enable and disable notices are now due.</summary>
    internal void Refresh()
    {
        if (!created && SceneObject.IsActive && !IsDestroyed)
        {
            created = true;
            Notify(Notice.Create);
        }

        if (IsDestroyed || !SceneObject.IsActive) StopAllRoutines();

        bool awake = enabled && SceneObject.IsActive && !IsDestroyed;
        if (awake == IsAwake) return;

        IsAwake = awake;
        if (awake) App.Current.Scheduler.Add(this);
        Notify(awake ? Notice.Enable : Notice.Disable);
    }

    internal void Notify(Notice notice)
    {
        try
        {
            switch (notice)
            {
                case Notice.PhysicsStep: OnPhysicsStep(); break;
                case Notice.Update: OnUpdate(); break;
                case Notice.LateUpdate: OnLateUpdate(); break;
                case Notice.Create: OnCreate(); break;
                case Notice.Enable: OnEnable(); break;
                case Notice.Start: OnStart(); break;
                case Notice.Disable: OnDisable(); break;
                case Notice.Destroy: OnDestroy(); break;
                case Notice.FocusGained or Notice.FocusLost: OnFocusChanged(notice == Notice.FocusGained); break;
                case Notice.Paused or Notice.Resumed: OnPauseChanged(notice == Notice.Paused); break;
                case Notice.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
        }
    }

    internal void Notify(ContactPhase phase, bool isTrigger, Collision collision)
    {
        try
        {
            switch (phase, isTrigger)
            {
                case (ContactPhase.Begin, false): OnCollisionBegin(collision); break;
                case (ContactPhase.Stay, false): OnCollisionStay(collision); break;
                case (ContactPhase.End, false): OnCollisionEnd(collision); break;
                case (ContactPhase.Begin, true): OnTriggerBegin(collision.Other); break;
                case (ContactPhase.Stay, true): OnTriggerStay(collision.Other); break;
                case (ContactPhase.End, true): OnTriggerEnd(collision.Other); break;
            }
        }
        catch (Exception exception)
        {
            PlatformLog.Exception(exception);
        }
    }

    /// <summary>When a content file has set the fields, before any copy is made: the place to tidy authored values.</summary>
    protected internal virtual void OnValidate() { }

    /// <summary>Once, when the object is first active; authored fields are set by then. Runs even when disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first update or physics step, after the creation of everything loaded with it.</summary>
    protected virtual void OnStart() { }

    /// <summary>Before each physics step; transforms hold the simulated pose.</summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>Once a frame; transforms hold the drawn pose.</summary>
    protected virtual void OnUpdate() { }

    /// <summary>Once a frame, after all updates and routines.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that received <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    protected virtual void OnPauseChanged(bool isPaused) { }

    protected virtual void OnQuit() { }

    protected virtual void OnCollisionBegin(Collision collision) { }

    protected virtual void OnCollisionStay(Collision collision) { }

    protected virtual void OnCollisionEnd(Collision collision) { }

    protected virtual void OnTriggerBegin(Collider other) { }

    protected virtual void OnTriggerStay(Collider other) { }

    protected virtual void OnTriggerEnd(Collider other) { }
}
