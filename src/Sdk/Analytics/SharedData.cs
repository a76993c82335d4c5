namespace Vinehop.Sdk;

/// <summary>
/// Texts shared between the publisher's apps. Sharing would need a storage permission that the game chooses not to ask for,
/// so nothing is kept.
/// </summary>
public static class SharedData
{
    public static void Init()
    {
        var state = App.State<State>();
        if (state.Announced) return;

        state.Announced = true;
        PlatformLog.Info("Shared data won't work since we want to avoid to display a popup to the users");
    }

    /// <summary>Whether the storage permission has been granted, which it never is.</summary>
    public static bool CanShareData() => false;

    /// <summary>Discards the value: there is no shared store to write it to.</summary>
    public static void SetString(string key, string value) { }

    public static string? GetString(string key) => null;

    private sealed class State
    {
        public bool Announced;
    }
}
