namespace Vinehop.Sdk;

/// <summary>The desktop's attribution SDK: notes its launch, stops and resumptions in a local log.</summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly LocalLog log = new("attribution");
    private bool launched;

    public bool IsEnabled { get; private set; }

    public void Launch(SceneObject host, AttributionOptions options)
    {
        launched = IsEnabled = true;
        log.Write($"launch {options}");
    }

    public void SetEnabled(bool enabled)
    {
        if (!launched || enabled == IsEnabled) return;

        IsEnabled = enabled;
        log.Write(enabled ? "resume" : "stop");
    }
}
