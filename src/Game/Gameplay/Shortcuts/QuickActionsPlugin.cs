namespace Vinehop;

public enum QuickActionSupportState { NoSupport, SoftwareSupport, FullSupport }

/// <summary>The shortcut that launched or resumed the app.</summary>
public sealed class QuickAction
{
    public string type = "";
    public bool isAwakeFromBackground;

    public override string ToString() =>
        $"  Type: {type} (length: {type.Length})\n  isAwakeFromBackground: {isAwakeFromBackground}";
}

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
