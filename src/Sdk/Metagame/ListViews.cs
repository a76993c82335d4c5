namespace Korvex.Services.MetaGame;

internal static class ListViews
{
    /// <summary>Shows the items that a view waited for, unless it was destroyed meanwhile.</summary>
    public static void ShowEach<T>(this Component view, IEnumerable<T> items, Action<T> show)
    {
        if (!view.Exists()) return;

        foreach (var item in items) show(item);
    }
}
