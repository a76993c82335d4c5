namespace Vinehop.Engine;

/// <summary>A scene object or a component: something that can be destroyed while references to it remain.</summary>
public abstract class Entity
{
    private protected Entity()
    {
    }

    /// <summary>True from the call to <see cref="Destroy"/> on.</summary>
    public bool IsDestroyed { get; private protected set; }

    /// <summary>Counts as gone at once; the disable and destroy notices follow at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;

        MarkDestroyed();
        App.Current.Scenes.DestroyLater(this);
    }

    internal abstract void MarkDestroyed();

    internal abstract void FinishDestroying();
}
