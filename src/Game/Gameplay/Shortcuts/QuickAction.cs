namespace Vinehop;

/// <summary>The shortcut that launched or resumed the app.</summary>
public sealed class QuickAction
{
    public string type = "";
    public bool isAwakeFromBackground;

    public override string ToString() =>
        $"  Type: {type} (length: {type.Length})\n  isAwakeFromBackground: {isAwakeFromBackground}";
}
