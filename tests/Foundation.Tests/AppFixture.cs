namespace Vinehop.Foundation.Tests;

/// <summary>Gives each test a fresh app, and a trace in which its callbacks note what ran.</summary>
public abstract class AppFixture : IDisposable
{
    protected TestApp Running { get; } = new();

    protected List<string> Trace { get; } = [];

    public void Dispose()
    {
        Running.Dispose();
        GC.SuppressFinalize(this);
    }

    protected Action Note(string what) => () => Trace.Add(what);

    protected static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }
}
