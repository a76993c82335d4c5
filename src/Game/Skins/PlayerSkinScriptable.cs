namespace Vinehop;

/// <summary>Names a skin's look. The name is the one players see and, in lower case, the id of the skin's product.</summary>
public sealed class PlayerSkinScriptable : Asset
{
    public string name => Name;

    public string animationControllerName => $"Skins/{name}AnimationController";

    public string danceAnimationControllerName => $"Skins/{name}FinishAnimationController";

    /// <summary>The look of the figure with that id.</summary>
    public static PlayerSkinScriptable Of(string id) => new() { Name = char.ToUpperInvariant(id[0]) + id[1..] };
}
