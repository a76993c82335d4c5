using Korvex.Pellux.Tools.KPT;

namespace Vinehop.Sdk;

/// <summary>Declares the ad-network bridge to the build tooling.</summary>
public sealed class ISBridgeDefinition : KPTSettings
{
    public override string GetOrvelFlagName() => "QX_IRONSOURCE";
}
