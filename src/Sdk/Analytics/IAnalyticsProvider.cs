using Korvex.Services.UI.Logging;

namespace Vinehop.Sdk;

/// <summary>A destination for the hub's events and user properties.</summary>
public abstract class IAnalyticsProvider
{
    protected AnalyticsConfigTemplate? configuration;

    private readonly List<Action> initCallBacks = [];

    /// <summary>Whether events may be delivered now. The hub holds them back until then.</summary>
    public abstract bool IsReady { get; }

    public abstract string Name { get; }

    /// <summary>Starts the provider; ends with <see cref="FlushInitCallBacks"/>.</summary>
    public abstract void Init(AnalyticsConfigTemplate? config);

    /// <summary>Takes a normalised event. The parameters are the provider's own copy.</summary>
    public abstract void SendEvent(string key, float value, Dictionary<string, object?>? parameters);

    public virtual void SetUserConsent(bool consent) { }

    public virtual void SetUserProperty(string name, int value) { }

    public virtual void SetUserProperty(string name, float value) { }

    public virtual void SetUserProperty(string name, string? value) { }

    public virtual void SetUserProperty(string name, bool value) { }

    public virtual void SaveUserProperties() { }

    public virtual void WarningAboutNullConfig() =>
        PelluxLog.LogWarning(PelluxLog.LogSource.Analytics, $"No AnalyticsConfigTemplate attached to the {Name} provider.");

    /// <summary>Runs the action now when the provider is ready, else when it has started.</summary>
    public void RegisterInitializationCallBack(Action action)
    {
        if (IsReady) action();
        else initCallBacks.Add(action);
    }

    public void FlushInitCallBacks()
    {
        foreach (var action in initCallBacks.ToArray()) action();
    }
}
