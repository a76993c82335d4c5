using Korvex.Pellux.Tools.KPT;

namespace Vinehop.Sdk;

/// <summary>Declares the splash module to the build tooling.</summary>
public sealed class SplashScreenKPTSettings : KPTSettings
{
    public override string GetOrvelFlagName() => "KPT_SPLASHSCREEN";
}
