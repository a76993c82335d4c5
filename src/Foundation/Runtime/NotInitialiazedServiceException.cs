namespace Vinehop.Foundation;

/// <summary>A service was used before it was started.</summary>
public sealed class NotInitialiazedServiceException(string serviceName)
    : InvalidOperationException($"IF YOU WAN'T TO USE {serviceName.ToUpperInvariant()} THINK ABOUT INITIALIZING IT BEFORE!");
