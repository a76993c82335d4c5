namespace Vinehop.Sdk;

/// <summary>The desktop's attribution SDK: notes its launch in a local log.</summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly LocalLog log = new("attribution");

    public bool IsEnabled { get; private set; }

    public void Launch(SceneObject host, AttributionOptions options)
    {
        IsEnabled = true;
        log.Write($"launch {options}");
    }
}
