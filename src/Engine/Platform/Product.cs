namespace Vinehop.Engine;

/// <summary>What the application and its maker are called. The host names them.</summary>
public sealed record Product(string Name, string Company);
