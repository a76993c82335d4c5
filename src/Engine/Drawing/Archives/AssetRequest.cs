namespace Vinehop.Engine;

/// <summary>The loading of one asset from an <see cref="AssetArchive"/>.</summary>
public sealed class AssetRequest
{
    internal AssetRequest(Func<Asset?> load) => Operation = Operation.Start(() => Asset = load());

    public Operation Operation { get; }

    public bool IsDone => Operation.IsDone;

    /// <summary>None until the load is done, and if it failed.</summary>
    public Asset? Asset { get; private set; }
}
