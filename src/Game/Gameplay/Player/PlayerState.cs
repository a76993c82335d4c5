namespace Vinehop;

/// <summary>The figure's poses, numbered as the animator's "State" parameter expects them.</summary>
public enum PlayerState
{
    Roll,
    Fall,
    Hook,
    HookFast,
    HookSlow,
    HookStopped,
    Finished,
}
