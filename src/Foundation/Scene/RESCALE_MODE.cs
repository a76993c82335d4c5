namespace Korvex.Tools.Extensions;

/// <summary>How something is brought to a target size without changing its proportions.</summary>
public enum RESCALE_MODE
{
    /// <summary>As large as fits inside the target.</summary>
    FIT,

    /// <summary>As small as still covers the target.</summary>
    COVER,
}
