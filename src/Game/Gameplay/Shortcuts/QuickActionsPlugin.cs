namespace Vinehop;

/// <summary>The bridge to the launcher. A desktop has no launcher shortcuts, so it publishes none.</summary>
public static class QuickActionsPlugin
{
    /// <summary>The pending launch shortcut.</summary>
    public static QuickAction? shortcut
    {
        get => App.State<State>().Pending;
        set => App.State<State>().Pending = value;
    }

    public static QuickAction? GetShortcut() => shortcut;

    public static void ClearShortcut() => shortcut = null;

    public static QuickActionSupportState GetSupportState() => QuickActionSupportState.NoSupport;

    /// <summary>Answers the shortcuts that the launcher took.</summary>
    public static List<DynamicShortcut> SetDynamicShortcuts(List<DynamicShortcut> shortcuts) => [];

    public static List<DynamicShortcut> GetDynamicShortcuts() => [];

    private sealed class State
    {
        public QuickAction? Pending;
    }
}
