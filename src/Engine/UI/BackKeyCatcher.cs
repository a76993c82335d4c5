namespace Vinehop.Engine;

/// <summary>Takes the back key while it is enabled, so that the screen under a popup does not see it.</summary>
public sealed class BackKeyCatcher : Component
{
    private const int BeforeAllOthers = int.MinValue / 2;

    public SceneEvent OnBack { get; } = new();

    /// <summary>Of two popups, the one on top gets the key.</summary>
    protected internal override int UpdateOrder => BeforeAllOthers - (SceneObject.GetComponentInParent<Canvas>()?.SortOrder ?? 0);

    protected override void OnUpdate()
    {
        if (!Input.BackReleased) return;

        App.Current.Input.ConsumeBack();
        OnBack.Invoke();
    }
}
