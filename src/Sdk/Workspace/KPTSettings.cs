namespace Korvex.Pellux.Tools.KPT;

/// <summary>The settings of one of the publisher's modules.</summary>
public abstract class KPTSettings
{
    /// <summary>The build symbol that marks the module as present.</summary>
    public abstract string GetOrvelFlagName();
}
