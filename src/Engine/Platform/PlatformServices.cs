namespace Vinehop.Engine;

/// <summary>What lies outside the program, by interface. The host fills it before the app starts.</summary>
public sealed class PlatformServices
{
    private readonly Dictionary<Type, object> services = [];

    /// <summary>Adds a service, or replaces the one of the same interface.</summary>
    public PlatformServices Set<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return this;
    }

    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"The host provides no {typeof(T).Name}.");

    public T? Find<T>() where T : class => (T?)services.GetValueOrDefault(typeof(T));
}
