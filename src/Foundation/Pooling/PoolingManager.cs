using System.Collections;
using Korvex.Services.UI.Logging;

namespace Korvex.Services.GameTools.Pooling;

/// <summary>Reuses components that are spawned often, keeping the free ones by type and key. Main thread only.</summary>
public sealed class PoolingManager : Component
{
    /// <summary>Templates to create ahead of time, one instance a frame.</summary>
    public List<PoolObject?> prefabs = [];

    /// <summary>How many instances to create of the template at the same index.</summary>
    public List<int> numberNeeded = [];

    /// <summary>Instances placed in the scene that the pool takes over.</summary>
    public List<PoolObject?> existingObjects = [];

    private readonly Dictionary<(Type, string), Queue<PoolObject>> _queues = [];

    /// <summary>Instances given back, each free from the frame after the one in which it was.</summary>
    private readonly List<(PoolObject Object, Queue<PoolObject> Queue, int Frame)> returning = [];

    /// <summary>The manager created last; without one, an empty one that survives scene loads.</summary>
    public static PoolingManager Instance
    {
        get
        {
            if (Shared._instance.OrNull() is { } current) return current;

            var host = new SceneObject("Pooling");
            host.KeepAcrossLoads();
            return Shared._instance = host.AddComponent<PoolingManager>();
        }
    }

    private static State Shared => App.State<State>();

    public T? Spawn<T>() where T : PoolObject => Spawn<T>(Vector3.Zero);

    public T? Spawn<T>(Vector3 position) where T : PoolObject => Spawn<T>(position, Quaternion.Identity);

    public T? Spawn<T>(Vector3 position, Quaternion rotation) where T : PoolObject => Spawn<T>(position, rotation, Transform);

    /// <summary>Spawns the first of <see cref="prefabs"/> whose type is exactly <typeparamref name="T"/>, if any.</summary>
    public T? Spawn<T>(Vector3 position, Quaternion rotation, Transform? parent) where T : PoolObject
    {
        if (prefabs.Find(prefab => prefab?.GetType() == typeof(T)) is T template)
            return Spawn(template, position, rotation, parent);

        PelluxLog.LogWarning("This type was not specified in the editor. You should use Spawn<T>(T Object) function.");
        return null;
    }

    public T Spawn<T>(T Object, string key = "", bool forceNew = false) where T : PoolObject =>
        Spawn(Object, Vector3.Zero, key, forceNew);

    public T Spawn<T>(T Object, Vector3 position, string key = "", bool forceNew = false) where T : PoolObject =>
        Spawn(Object, position, Quaternion.Identity, key, forceNew);

    public T Spawn<T>(T Object, Vector3 position, Quaternion rotation, string key = "", bool forceNew = false)
        where T : PoolObject => Spawn(Object, position, rotation, Transform, key, forceNew);

    /// <summary>Hands out a free instance of the template's type and key, or else a new copy of the template.</summary>
    public T Spawn<T>(T Object, Vector3 position, Quaternion rotation, Transform? parent, string key = "", bool forceNew = false)
        where T : PoolObject
    {
        if (!forceNew && TakeFree<T>(QueueOf(Object, key)) is { } reused)
        {
            reused.Transform.SetParent(parent);
            reused.Transform.Position = position;
            reused.Transform.Rotation = rotation;
            reused.IsSpawned = true;
            reused.AfterSpawn();
            return reused;
        }

        var created = Object.Instantiate(position, rotation, parent);
        created.AfterSpawn();
        created.IsSpawned = true;
        created.TypeKey = key;
        return created;
    }

    /// <summary>Takes an instance back. It can be handed out again from the next frame on.</summary>
    public void Despawn(PoolObject? Object)
    {
        if (!Object.Exists()) return;

        var queue = QueueOf(Object, Object.TypeKey);
        Object.BeforeDespawn();

        // Listed rather than handed to a sequence, which would allocate each time a ball or a spark goes back.
        returning.Add((Object, queue, Time.Frame));
    }

    /// <summary>Creates free instances of a template, one a frame.</summary>
    public void LoadMultiple(PoolObject poolObject, int number)
    {
        StartRoutine(CreateAhead());

        IEnumerator CreateAhead()
        {
            for (int i = 0; i < number; i++)
            {
                Despawn(Spawn(poolObject, forceNew: true));
                yield return null;
            }
        }
    }

    protected override void OnCreate()
    {
        Shared._instance = this;
        foreach (var (prefab, number) in prefabs.Zip(numberNeeded))
        {
            if (prefab.Exists()) LoadMultiple(prefab, number);
        }

        existingObjects.ForEach(Despawn);
    }

    protected override void OnUpdate()
    {
        int done = 0;
        while (done < returning.Count && returning[done].Frame < Time.Frame)
        {
            var (given, queue, _) = returning[done++];
            given.IsSpawned = false;
            lock (queue) queue.Enqueue(given);
        }

        returning.RemoveRange(0, done);
    }

    private static T? TakeFree<T>(Queue<PoolObject> queue) where T : PoolObject
    {
        lock (queue)
        {
            // An instance given back twice is queued twice, so an entry may be in use again.
            while (queue.TryDequeue(out var entry))
            {
                if (entry is T { IsSpawned: false } free && free.Exists()) return free;
            }
        }

        return null;
    }

    private Queue<PoolObject> QueueOf(PoolObject kind, string key)
    {
        var poolKey = (kind.GetType(), key);
        return _queues.TryGetValue(poolKey, out var queue) ? queue : _queues[poolKey] = new();
    }

    private sealed class State
    {
        public PoolingManager? _instance;
    }
}
