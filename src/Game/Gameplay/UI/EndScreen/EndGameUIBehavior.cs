namespace Vinehop;

/// <summary>As the end screen closes, moves on to the new level's colours and frees the dancers' skins.</summary>
public sealed class EndGameUIBehavior : Component
{
    protected override void OnDisable()
    {
        if (!GameManager.Instance.Exists()) return;

        GameManager.Instance.colorChanger.SetLevelColor(-1, force: false);
        ShopThemeEnabler.FreeAllSkins();
    }
}
