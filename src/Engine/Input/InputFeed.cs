namespace Vinehop.Engine;

/// <summary>
/// Takes the host's events and deals them out to frames. A frame sees one pointer edge at most, so a press and its release
/// that arrive together are both seen, in order. Positions are screen units.
/// </summary>
public sealed class InputFeed
{
    private readonly Queue<(bool Down, Vector2 Position)> edges = new();
    private Vector2 latestPosition;
    private bool latestDown;
    private int pendingBackKeys;
    private Vector2 pendingWheel;
    private string pendingText = "";

    internal InputFrame Frame { get; private set; } = new() { Text = "" };

    public void Move(Vector2 position) => latestPosition = position;

    public void Press(Vector2 position) => AddEdge(true, position);

    public void Release(Vector2 position) => AddEdge(false, position);

    /// <summary>The back key was let go.</summary>
    public void Back() => pendingBackKeys++;

    /// <summary>Wheel notches; up and right are positive.</summary>
    public void Scroll(Vector2 notches) => pendingWheel += notches;

    /// <summary>Typed text, with '\b' for the erase key and '\n' for the enter key.</summary>
    public void Type(string text) => pendingText += text;

    internal void ConsumeBack() => Frame = Frame with { Back = false };

    internal void Cancel() => Release(latestPosition);

    internal void BeginFrame()
    {
        bool hasEdge = edges.TryDequeue(out var edge);
        Frame = new InputFrame(
            Position: hasEdge ? edge.Position : latestPosition,
            Down: hasEdge ? edge.Down : Frame.Down,
            Changed: hasEdge,
            Back: pendingBackKeys > 0,
            pendingWheel,
            pendingText);

        pendingBackKeys = Math.Max(0, pendingBackKeys - 1);
        pendingWheel = default;
        pendingText = "";
    }

    private void AddEdge(bool down, Vector2 position)
    {
        latestPosition = position;
        if (down == latestDown) return;

        latestDown = down;
        edges.Enqueue((down, position));
    }
}

internal readonly record struct InputFrame(Vector2 Position, bool Down, bool Changed, bool Back, Vector2 Wheel, string Text);
