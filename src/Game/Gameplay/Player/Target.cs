namespace Vinehop;

/// <summary>A point that the rope can hook. It shows whether it is the closest one and whether it is hooked.</summary>
public sealed class Target : Component
{
    /// <summary>Shown while this is the hook that a press would take.</summary>
    public SceneObject halo = null!;

    public enum TargetState
    {
        Normal,
        Close,
        Hooked,
    }

    public TargetState currentState { get; private set; }

    public Body rb => Require<Body>();

    public void MarkNormal(bool force)
    {
        if (!force && currentState == TargetState.Normal) return;

        halo.SetActive(false);
        Enter(TargetState.Normal);
    }

    public void MarkAsClosest()
    {
        if (currentState == TargetState.Close) return;

        halo.SetActive(true);
        if (currentState != TargetState.Hooked) Enter(TargetState.Close);
    }

    public void MarkAsHooked()
    {
        if (currentState == TargetState.Hooked) return;

        halo.SetActive(false);
        Enter(TargetState.Hooked);
    }

    protected override void OnStart() => MarkNormal(force: true);

    private void Enter(TargetState state)
    {
        currentState = state;
        Require<Animator>().SetInteger("State", (int)state);
    }
}
