namespace Vinehop.Foundation;

/// <summary>Holds the one instance of a scene singleton, finding it in the scene or creating it on first use.</summary>
/// <param name="tag">Opens each log line.</param>
/// <param name="noun">What the error about duplicates calls the instance.</param>
/// <remarks>
/// An instance found in a scene stays part of it: kept across loads, its authored root would live on beside the copy that the
/// next load of the scene brings, and the singleton would go on answering the stale one.
/// </remarks>
internal abstract class SceneSingletonSlot<T>(string tag, string noun) where T : Component, new()
{
    public T? _instance;
    public bool applicationIsQuitting;

    private readonly Lock _lock = new();

    public T? FindOrCreate()
    {
        if (applicationIsQuitting)
        {
            PlatformLog.Warning(
                $"[{tag}] Instance '{typeof(T)}' already destroyed on application quit. Won't create again - returning null.");
            return null;
        }

        lock (_lock) return _instance.Exists() ? _instance : _instance = Find() ?? Create();
    }

    private T? Find()
    {
        // An authored instance whose object is hidden is still the one: a new one would lack everything authored.
        var candidates = Scenes.FindAll<T>(includeInactive: true);
        if (candidates is not [var found, ..]) return null;

        if (candidates.Count > 1)
        {
            PlatformLog.Error($"[{tag}] Something went really wrong  - there should never be more than 1 {noun}! "
                + "Reopenning the scene might fix it.");
            return found;
        }

        PlatformLog.Info($"[{tag}] Using instance already created: {found.SceneObject.Name}");
        return found;
    }

    private T Create()
    {
        var host = new SceneObject($"~{typeof(T)}");
        host.KeepAcrossLoads();

        // It is stored before its creation notice, which may ask for it.
        var created = host.AddComponent<T>(component => _instance = component);
        PlatformLog.Info($"[{tag}] An instance of {typeof(T)} is needed in the scene, so '{host.Name}' was created.");
        return created;
    }
}
