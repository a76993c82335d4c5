namespace Vinehop;

/// <summary>Empties the cache of downloaded asset archives at each start. It is a folder, so it is ready at once.</summary>
public sealed class ClearCaching : Component
{
    protected override void OnStart() => ArchiveCache.ClearAll();
}
