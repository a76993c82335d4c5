using System.Collections;

namespace Vinehop.Engine;

/// <summary>
/// Work spread over frames. Yielding null waits for the next frame; yielding another enumerator runs it to its end first.
/// A routine that is stopped or fails is disposed, so its <c>finally</c> blocks run.
/// </summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new(2);
    private bool stepping;

    /// <summary>
    /// A routine that has not begun, to be handed to <see cref="Component.StartRoutine(IEnumerator, Routine)"/>: work that is
    /// made ahead and started in play so allocates nothing even the first time.
    /// </summary>
    public Routine()
    {
        Owner = null!;
        IsRunning = false;
    }

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
    }

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; private set; }

    /// <summary>In the runner's list, which it leaves in the frame in which it stops.</summary>
    internal bool IsListed { get; set; }

    internal int LastFrame { get; private set; }

    /// <summary>Runs new steps in this routine, which has ended and is no longer listed.</summary>
    internal Routine Restart(Component owner, IEnumerator steps)
    {
        Owner = owner;
        stack.Push(steps);
        IsRunning = true;
        return this;
    }

    public void Stop()
    {
        IsRunning = false;
        if (!stepping) Unwind();
    }

    internal void Step(int frame)
    {
        LastFrame = frame;
        stepping = true;
        try
        {
            RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            PlatformLog.Exception(exception);
        }

        stepping = false;
        if (!IsRunning) Unwind();
    }

    private void RunToNextWait()
    {
        while (IsRunning)
        {
            var steps = stack.Peek();
            if (!steps.MoveNext())
            {
                (stack.Pop() as TimedWait)?.GiveBack();
                if (stack.Count == 0) IsRunning = false;
            }
            else if (steps.Current is IEnumerator nested)
            {
                stack.Push(nested);
            }
            else
            {
                return;
            }
        }
    }

    private void Unwind()
    {
        while (stack.TryPop(out var steps))
        {
            if (steps is IDisposable disposable) Guard.Run(disposable.Dispose);
            (steps as TimedWait)?.GiveBack();
        }
    }
}
