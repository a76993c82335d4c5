namespace Vinehop.Engine;

/// <summary>Everything a host hands to an <see cref="App"/>.</summary>
public sealed record AppOptions
{
    public required ContentFolder Content { get; init; }

    /// <summary>The folder that keeps saves from one run to the next.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Gives the date and the time zone. Durations never come from it.</summary>
    public required TimeProvider Calendar { get; init; }

    public required PlatformServices Services { get; init; }

    public required Product Product { get; init; }

    /// <summary>The types that content may name.</summary>
    public required TypeCatalogue Types { get; init; }

    public int Seed { get; init; }

    /// <summary>Whether the app runs inside the authoring tool, where shipped files may be written.</summary>
    public bool IsAuthoringTool { get; init; }
}
