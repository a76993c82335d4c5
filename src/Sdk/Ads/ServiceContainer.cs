/*
 * Pairs a service with the outcome of its start: 0 until MonetizationManager records 1 for success
 * or -1 for failure, so only positive values count as started.
 */
namespace Korvex.Services.Monetization;

/// <summary>A service and how its start went.</summary>
public sealed class ServiceContainer<T>(T service)
    where T : class, new()
{
    public const int Failed = -1;
    public const int NotStarted = 0;
    public const int Started = 1;

    public ServiceContainer()
        : this(new T())
    {
    }

    public int CorrectlyInit { get; set; }

    public T Service { get; } = service;

    public bool IsCorrectlyInit => CorrectlyInit > NotStarted;
}
