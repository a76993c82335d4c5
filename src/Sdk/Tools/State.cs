namespace Korvex.Services.DevTools.StateMachine;

/// <summary>One state of a <see cref="StateManager"/>.</summary>
public abstract class State
{
    public abstract void OnDraw();

    /// <summary>Called each time the state becomes active.</summary>
    public virtual void Initialize() { }
}
