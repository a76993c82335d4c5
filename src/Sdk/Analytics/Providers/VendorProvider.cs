namespace Vinehop.Sdk;

/// <summary>A provider that wraps an outside SDK, which it starts only when it has settings.</summary>
public abstract class VendorProvider<TConfig> : IAnalyticsProvider
    where TConfig : AnalyticsConfigTemplate
{
    public sealed override void Init(AnalyticsConfigTemplate? config)
    {
        if (config is not TConfig settings)
        {
            WarningAboutNullConfig();
            return;
        }

        configuration = settings;
        StartSdk(settings);
        FlushInitCallBacks();
    }

    protected abstract void StartSdk(TConfig settings);

    /// <summary>The object on which an SDK may put the components it needs for the rest of the run.</summary>
    private protected SceneObject CreateHost()
    {
        var host = new SceneObject(Name);
        host.KeepAcrossLoads();
        return host;
    }
}
