namespace Vinehop;

/// <summary>How far a platform offers launcher shortcuts.</summary>
public enum QuickActionSupportState { NoSupport, SoftwareSupport, FullSupport }
