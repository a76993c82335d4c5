namespace EchoKit;

/// <summary>Sits on every ghost copy.</summary>
public abstract class GhostObjectBase<TSelf> : Component where TSelf : GhostObjectBase<TSelf>
{
    /// <summary>The id of the object that this is a ghost of.</summary>
    public string ghostId = "";

    /// <summary>Every initialised copy that still exists.</summary>
    public static List<TSelf> GhostObjects
    {
        get
        {
            // Pruned here because a copy that was never activated gets no destruction notice.
            var copies = App.State<State>().Copies;
            copies.RemoveAll(copy => !copy.Exists());
            return copies;
        }
    }

    public string objectId { get; } = Chance.NewGuid().ToString();

    public void Init(string id)
    {
        ghostId = id;
        var copies = GhostObjects;
        if (!copies.Exists(copy => copy.objectId == objectId)) copies.Add((TSelf)this);
    }

    private sealed class State
    {
        public readonly List<TSelf> Copies = [];
    }
}
