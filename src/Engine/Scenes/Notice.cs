namespace Vinehop.Engine;

/// <summary>The lifecycle calls that carry no data.</summary>
internal enum Notice
{
    PhysicsStep,
    Update,
    LateUpdate,
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
    FocusGained,
    FocusLost,
    Paused,
    Resumed,
    Quit,
}
