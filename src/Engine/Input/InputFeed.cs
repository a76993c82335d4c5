namespace Vinehop.Engine;

/// <summary>
/// Takes the host's events and deals them out to frames. A frame sees one pointer edge or back key at most, so a press and
/// its release that arrive together are both seen, in order, and a back key reaches the screen it was pressed on before a
/// click that came after it can change that screen. Positions are screen units.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<(bool Down, Vector2 Position)> edges = new();

    // Each back key waits until the edges queued before it have been dealt; the counts run from the start.
    private readonly Queue<long> backKeysAfterEdge = new();
    private long edgesQueued;
    private long edgesDealt;
    private Vector2 latestPosition;
    private bool latestDown;
    private Vector2 pendingWheel;
    private string pendingText = "";

    internal InputFrame Frame { get; private set; } = new() { Text = "" };

    public void Move(Vector2 position) => latestPosition = position;

    public void Press(Vector2 position) => AddEdge(true, position);

    public void Release(Vector2 position) => AddEdge(false, position);

    /// <summary>The back key was let go.</summary>
    public void Back() => backKeysAfterEdge.Enqueue(edgesQueued);

    /// <summary>Wheel notches; up and right are positive.</summary>
    public void Scroll(Vector2 notches) => pendingWheel += notches;

    /// <summary>Typed text, with '\b' for the erase key and '\n' for the enter key.</summary>
    public void Type(string text) => pendingText += text;

    internal void ConsumeBack() => Frame = Frame with { Back = false };

    internal void Cancel() => Release(latestPosition);

    internal void BeginFrame()
    {
        bool back = backKeysAfterEdge.TryPeek(out long after) && after <= edgesDealt;
        if (back) backKeysAfterEdge.Dequeue();

        (bool Down, Vector2 Position) edge = default;
        bool hasEdge = !back && edges.TryDequeue(out edge);
        if (hasEdge) edgesDealt++;
        Frame = new InputFrame(
            Position: hasEdge ? edge.Position : latestPosition,
            Down: hasEdge ? edge.Down : Frame.Down,
            Changed: hasEdge,
            Back: back,
            pendingWheel,
            pendingText);

        pendingWheel = default;
        pendingText = "";
    }

    private void AddEdge(bool down, Vector2 position)
    {
        latestPosition = position;
        if (down == latestDown) return;

        latestDown = down;
        edges.Enqueue((down, position));
        edgesQueued++;
    }
}

internal readonly record struct InputFrame(Vector2 Position, bool Down, bool Changed, bool Back, Vector2 Wheel, string Text);
