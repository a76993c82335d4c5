/*
 * Records engine callbacks as short words in Seen, in the order in which they arrive, so that a
 * test can compare a component's life with an exact list. A test reads Seen directly, or takes and
 * empties it with TakeSeen to look at one stretch at a time. Adding a word can allocate when the
 * list grows, which matters to tests that count bytes.
 */
namespace Vinehop.Engine.Tests;

/// <summary>Writes down the notices that it receives, and offers a field of each authored kind.</summary>
public sealed class Witness : Component
{
    public int Number;
    public Witness? Friend;
    public SceneObject? Thing;
    public List<Note> Notes = [];
    public Dictionary<LogLevel, Color> Colors = [];
    /// <summary>
    /// Starts with one entry, so that a Witness whose content names no weights still meets the
    /// rule.
    /// </summary>
    [NotEmpty]
    public List<int> Weights = [1];
    public bool Throws;

    public SceneEvent<int> Counted { get; } = new();

    public List<string> Seen { get; } = [];

    public ContactPoint? LastPoint { get; private set; }

    public void Add(int amount) => Number += amount;

    public string TakeSeen()
    {
        string seen = string.Join(' ', Seen);
        Seen.Clear();
        return seen;
    }

    protected override void OnCreate() => Seen.Add("create");

    protected override void OnEnable() => Seen.Add("enable");

    protected override void OnStart() => Seen.Add("start");

    protected override void OnPhysicsStep() => Seen.Add("step");

    /// <summary>
    /// The throw comes before Add is called, so a broken update leaves no word behind.
    /// </summary>
    protected override void OnUpdate() => Seen.Add(Throws ? throw new InvalidOperationException("broken") : "update");

    protected override void OnLateUpdate() => Seen.Add("late");

    protected override void OnDisable() => Seen.Add("disable");

    protected override void OnDestroy() => Seen.Add("destroy");

    protected override void OnFocusChanged(bool hasFocus) => Seen.Add($"focus:{hasFocus}");

    protected override void OnQuit() => Seen.Add("quit");

    protected override void OnCollisionBegin(Collision collision)
    {
        Seen.Add("hit");
        // Null until the first hit, and kept after the contact ends, so a test can read it when
        // the bounce is over.
        LastPoint = collision.Point;
    }

    protected override void OnCollisionEnd(Collision collision) => Seen.Add("part");

    protected override void OnTriggerBegin(Collider other) => Seen.Add("enter");

    protected override void OnTriggerEnd(Collider other) => Seen.Add("leave");

    [Authored]
    public sealed class Note
    {
        public Transform? Place;
    }
}
