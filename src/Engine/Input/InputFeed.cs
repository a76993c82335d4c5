namespace Vinehop.Engine;

/// <summary>
/// Takes the host's events and deals them out to frames. A frame sees one pointer edge or back key at most, so a press and
/// its release that arrive together are both seen, in order, and a back key reaches the screen it was pressed on before a
/// click that came after it can change that screen. Positions are screen units.
/// </summary>
public sealed class InputFeed
{
    // The pointer's edges and the back keys, in the order in which they came.
    private readonly Queue<(bool IsBack, bool Down, Vector2 Position)> waiting = new();
    private Vector2 latestPosition;
    private bool latestDown;
    private Vector2 pendingWheel;
    private string pendingText = "";

    internal InputFrame Frame { get; private set; } = new() { Text = "" };

    public void Move(Vector2 position) => latestPosition = position;

    public void Press(Vector2 position) => AddEdge(true, position);

    public void Release(Vector2 position) => AddEdge(false, position);

    /// <summary>The back key was let go.</summary>
    public void Back() => waiting.Enqueue((true, false, default));

    /// <summary>Wheel notches; up and right are positive.</summary>
    public void Scroll(Vector2 notches) => pendingWheel += notches;

    /// <summary>Typed text, with '\b' for the erase key and '\n' for the enter key.</summary>
    public void Type(string text) => pendingText += text;

    internal void ConsumeBack() => Frame = Frame with { Back = false };

    internal void Cancel() => Release(latestPosition);

    internal void BeginFrame()
    {
        bool dealt = waiting.TryDequeue(out var next);
        bool hasEdge = dealt && !next.IsBack;
        Frame = new InputFrame(
            Position: hasEdge ? next.Position : latestPosition,
            Down: hasEdge ? next.Down : Frame.Down,
            Changed: hasEdge,
            Back: dealt && next.IsBack,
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
        waiting.Enqueue((false, down, position));
    }
}

internal readonly record struct InputFrame(Vector2 Position, bool Down, bool Changed, bool Back, Vector2 Wheel, string Text);
