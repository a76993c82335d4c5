namespace Vinehop;

/// <summary>Tells where this install came from.</summary>
public static class InstallSourceProvider
{
    public enum InstallSource
    {
        Editor = -1,
        Debug = 0,
        Test = 1,
        Store = 2,
        Unknown = 9999,
    }

    public static InstallSource GetInstallSource() => GetSourceFromOrvel();

    // The staff check numbers its sources the same way.
    public static InstallSource GetSourceFromOrvel() => (InstallSource)Sdk.KorvexerChecker.SourceOf(Platform.Device.InstallMode);
}
