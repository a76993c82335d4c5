using Vinehop.Sdk;

namespace Korvex.Services.ExternalServices.GDPR;

/// <summary>Where the device is, as answered when there is no device to ask: in Europe, to be on the safe side.</summary>
public abstract class EditorGDPRBridge
{
    private const string Unknown = "EDITOR";

    public virtual bool IsInEurope()
    {
        PlatformLog.Info("[Editor] : Maybe in Europe");
        return true;
    }

    public virtual string GetIsoCode()
    {
        PlatformLog.Info("[Editor] IsoCode : Don't know bro");
        return Unknown;
    }

    public virtual string GetTimeZone()
    {
        PlatformLog.Info("[Editor] TimeZone : Don't know bro");
        return Unknown;
    }
}

/// <summary>Asks the platform's geolocation service, where there is one.</summary>
public class AndroidGDPRBridge : EditorGDPRBridge
{
    private static IGeolocation? Service => Platform.Find<IGeolocation>();

    public override bool IsInEurope() => Service?.IsInEurope ?? base.IsInEurope();

    public override string GetIsoCode() => Service?.IsoCode ?? base.GetIsoCode();

    public override string GetTimeZone() => Service?.TimeZone ?? base.GetTimeZone();
}

public sealed class GDPRBridge : AndroidGDPRBridge
{
    public static GDPRBridge Instance => App.State<GDPRBridge>();
}
