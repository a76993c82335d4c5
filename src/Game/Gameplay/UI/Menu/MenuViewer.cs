using Vinehop.Sdk;

namespace Vinehop;

/// <summary>Tells analytics when its menu is opened, and when the game is closed on it.</summary>
public sealed class MenuViewer : Component
{
    public string MenuName = "";

    protected override void OnEnable() => Report(MenuName);

    protected override void OnQuit() => Report("close");

    private void Report(string menu)
    {
        if (!string.IsNullOrEmpty(MenuName)) CommonEvents.OpenMenu(menu);
    }
}
