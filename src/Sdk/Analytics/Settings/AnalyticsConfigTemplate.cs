namespace Vinehop.Sdk;

/// <summary>The settings of one analytics provider, matched with it by name.</summary>
[Authored]
public abstract class AnalyticsConfigTemplate(string name, bool gamePlay = false, bool ua = false, string? linkToMenu = null)
{
    [Authored] private string name = name;
    [Authored] private string? linkToMenu = linkToMenu;
    [Authored] private protected bool useForGamePlay = gamePlay;
    [Authored] private protected bool useForUA = ua;

    public string Name => name;

    /// <summary>Where an authoring tool keeps the vendor's own settings. Informational.</summary>
    public string? LinkToMenu => linkToMenu;

    public bool UseForGamePlay => useForGamePlay;

    /// <summary>Whether the provider receives user-acquisition events.</summary>
    public bool UseForUA => useForUA;
}
