namespace Vinehop.Sdk.Tests;

/// <summary>An app that holds a key to a cloud on loopback.</summary>
public abstract class CloudTest : IDisposable
{
    protected LoopbackCloud Cloud { get; } = new();

    protected Phone Phone { get; private set; } = null!;

    public void Dispose()
    {
        Phone.Dispose();
        Cloud.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Called by the test, not by the constructor: xunit puts a context of its own in front of the constructor's, and would
    /// wait for ever for an await that is still due when the test ends.
    /// </summary>
    protected void Launch() => Phone = new Phone(host: Cloud.Host);
}
