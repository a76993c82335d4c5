namespace Vinehop.Engine;

/// <summary>Engine work that is carried out at the start of the next frame.</summary>
public sealed class Operation
{
    private Operation()
    {
    }

    public event Action? Completed;

    public bool IsDone { get; private set; }

    /// <summary>The operation ends even when its work fails, so nothing waits for it for ever.</summary>
    public static Operation Start(Action work)
    {
        var operation = new Operation();
        App.Current.Post(() =>
        {
            Guard.Run(work);
            operation.IsDone = true;
            operation.Completed?.Invoke();
        });
        return operation;
    }
}
