/*
 * Compares system memory with a threshold once, on creation, and drops to the lowest quality if
 * the device falls short. Until destroyed, it also answers atlas requests by tag and reacts to
 * low-memory warnings by lowering quality and freeing memory.
 */
namespace Vinehop;

/// <summary>Lowers the drawing quality where memory is short, and answers the engine's requests for sprite atlases.</summary>
public sealed class ResolutionManager : Component
{
    /// <summary>Megabytes of system memory at or below which the device is low-definition.</summary>
    public int memoryThresholdForLD = 1400;

    public SpriteAtlas? HD;
    public SpriteAtlas? LD;
    public SpriteAtlas? Dance;
    public SpriteAtlas? InGame;

    public bool isHD { get; private set; }

    protected override void OnCreate()
    {
        int memory = Platform.Device.SystemMemoryMb;
        PlatformLog.Info($"Memory: {memory} / {memoryThresholdForLD}");
        // Strictly below: with a threshold of 1400, a device reporting 1400 is not HD, but 1401
        // is.
        isHD = memoryThresholdForLD < memory;
        PlatformLog.Info($"HD sprites: {isHD}");

        SpriteAtlas.Requested += RequestAtlas;
        App.Current.LowMemory += OnLowMemory;
        if (!isHD) Quality.Level = Quality.Lowest;
    }

    protected override void OnDestroy()
    {
        SpriteAtlas.Requested -= RequestAtlas;
        App.Current.LowMemory -= OnLowMemory;
    }

    private void RequestAtlas(string tag, Action<SpriteAtlas?> callback)
    {
        PlatformLog.Info($"Atlas requested with tag: {tag}");
        // Case is ignored and "global" is tested first, so a tag containing both words gets HD; a
        // tag with neither gets InGame.
        callback(Mentions("global") ? HD : Mentions("dance") ? Dance : InGame);
        this.NextFrame(() => Assets.ReleaseUnused());

        bool Mentions(string word) => tag.Contains(word, StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>
    /// Leaves isHD at its start-up value.
    /// </summary>
    private void OnLowMemory()
    {
        Quality.Level = Quality.Lowest;
        Assets.ReleaseUnused();
        GC.Collect();
    }
}
