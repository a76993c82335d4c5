namespace Vinehop;

/// <summary>Marks the object that carries the finish line's sprite.</summary>
public sealed class FinishScript : Component;
