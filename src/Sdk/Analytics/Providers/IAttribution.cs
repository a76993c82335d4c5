namespace Vinehop.Sdk;

/// <summary>The platform's install-attribution SDK.</summary>
public interface IAttribution
{
    bool IsEnabled { get; }

    /// <param name="host">Lives for the rest of the run, for any component the SDK needs.</param>
    void Launch(SceneObject host, AttributionOptions options);

    /// <summary>Stops or resumes all tracking and sending of a launched SDK.</summary>
    void SetEnabled(bool enabled);
}

public enum AttributionEnvironment { Sandbox, Production }

public enum AttributionLogLevel { Verbose, Info, Error }

public sealed record AttributionOptions(
    string? AppToken,
    AttributionEnvironment Environment,
    bool CanSilenceLog,
    AttributionLogLevel LogLevel,
    bool SendInBackground,
    bool BufferEvents,
    bool LaunchDeferredDeepLinks);
