namespace Korvex.Services.GameTools.Pooling;

/// <summary>Base of components that are given back to the <see cref="PoolingManager"/> instead of being destroyed.</summary>
public abstract class PoolObject : Component
{
    public bool IsSpawned { get; internal set; }

    /// <summary>With the type, names the queue this instance returns to.</summary>
    public string TypeKey { get; internal set; } = "";

    /// <summary>Called each time the instance is handed out, new or reused: show and start here.</summary>
    public abstract void AfterSpawn();

    /// <summary>Called when the instance is given back: hide and stop here, for the pool does neither.</summary>
    public abstract void BeforeDespawn();

    public void Despawn() => PoolingManager.Instance.Despawn(this);
}
