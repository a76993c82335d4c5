namespace Vinehop.Engine;

/// <summary>Takes the back key while it is enabled, so that the screen under a popup does not see it.</summary>
public sealed class BackKeyCatcher : Component
{
    public SceneEvent OnBack { get; } = new();

    protected internal override int UpdateOrder => int.MinValue;

    protected override void OnUpdate()
    {
        if (!Input.BackReleased) return;

        App.Current.Input.ConsumeBack();
        OnBack.Invoke();
    }
}
