namespace Vinehop.Sdk;

public sealed class IsKorvexerSettingsAsset : Asset
{
    /// <summary>Treats every install as a staff install.</summary>
    public bool EnforceAndroid;
}
