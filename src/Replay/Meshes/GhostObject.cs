namespace EchoKit;

/// <summary>Sits on every ghost mesh.</summary>
public sealed class GhostObject : GhostObjectBase<GhostObject>;
