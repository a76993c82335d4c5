namespace Vinehop;

/// <summary>Shows the level of the mode being played, plus an offset.</summary>
public sealed class TextLevelSetter : Component
{
    public int offset;

    protected override void OnEnable() =>
        Require<Label>().Text = $"{GameManager.Instance.modeManager.GetCurrentMode().GetCurrentLevel() + offset}";
}
