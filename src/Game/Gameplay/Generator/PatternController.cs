namespace Korvex.Services.GameTools.PatternSpawner;

/// <summary>The root of a pattern template: a short piece of level that is laid end to end with others.</summary>
public abstract class PatternController : Component
{
    public HeightPosition entryPositions = HeightPositionsExtension.Any;
    public HeightPosition exitPositions = HeightPositionsExtension.Any;

    /// <summary>Where the next pattern's origin goes.</summary>
    public Transform EndObject = null!;

    private List<PatternController>? clones;

    public Transform MyTransform => Transform;

    /// <summary>On a template, its living clones in the order in which they were made.</summary>
    public IReadOnlyList<PatternController> Clones => LivingClones();

    public bool IsClone { get; private set; }

    public bool IsSpawned { get; private set; }

    public abstract void AfterSpawn();

    public abstract void BeforeDespawn();

    public virtual void Init()
    {
    }

    /// <summary>Makes a clone of this template at the top of the scene.</summary>
    public PatternController CheckBeforeSpawn()
    {
        var clone = this.Instantiate();
        clone.IsClone = true;
        LivingClones().Add(clone);
        return clone;
    }

    public void Spawn()
    {
        IsSpawned = true;
        AfterSpawn();
    }

    public void Despawn()
    {
        BeforeDespawn();
        IsSpawned = false;
        SceneObject.Destroy();
    }

    public Transform GetEndPoint() => EndObject;

    protected override void OnCreate() => Init();

    private List<PatternController> LivingClones()
    {
        clones ??= [];
        clones.RemoveAll(clone => clone.IsDestroyed);
        return clones;
    }
}
