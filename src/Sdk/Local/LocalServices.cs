namespace Vinehop.Sdk;

public static class LocalServices
{
    /// <summary>Adds what stands in for a phone's SDKs. All of it works offline and without a window.</summary>
    public static PlatformServices AddLocalServices(this PlatformServices services) => services
        .Set<IAttribution>(new LocalAttribution())
        .Set<ISocialNetwork>(new LocalSocialNetwork())
        .Set<IDesignAnalytics>(new LocalDesignAnalytics())
        .Set<IGeolocation>(new TimeZoneGeolocation())
        .Set<INativeDialogs>(new WindowDialogs())
        .Set<IAdNetwork>(new HouseAdNetwork());
}
