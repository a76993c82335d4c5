namespace Vinehop.Sdk;

/// <summary>Roughly where the device is.</summary>
public interface IGeolocation
{
    bool IsInEurope { get; }

    /// <summary>The two-letter country code; empty when unknown.</summary>
    string IsoCode { get; }

    string TimeZone { get; }
}
