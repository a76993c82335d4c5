namespace Vinehop.Sdk.Tests;

/// <summary>An app that holds a key to a cloud on loopback.</summary>
public abstract class CloudTest : IDisposable
{
    protected CloudTest(string zone = "America/Lima") => Phone = new Phone(zone, Cloud.Host);

    protected LoopbackCloud Cloud { get; } = new();

    protected Phone Phone { get; }

    public void Dispose()
    {
        Phone.Dispose();
        Cloud.Dispose();
        GC.SuppressFinalize(this);
    }
}
