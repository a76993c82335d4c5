namespace Korvex.Tools.Orvel;

/// <summary>A clock of real time that leaves out the time spent without focus.</summary>
public static class GameTimer
{
    private static State Shared => App.State<State>();

    /// <summary>Seconds since start-up. Absences are subtracted from the first call on.</summary>
    public static float GetTime()
    {
        Init();
        return Time.Real - Shared._baseTime;
    }

    /// <summary>Starts listening to focus changes, once.</summary>
    public static void Init()
    {
        if (Shared._isInit) return;

        Shared._isInit = true;
        MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
    }

    public static void OnAppFocus(bool hasFocus)
    {
        float now = Time.Real;
        if (hasFocus) Shared._baseTime += now - Shared._focusOutTime;
        else Shared._focusOutTime = now;

        MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
    }

    private sealed class State
    {
        public bool _isInit;
        public float _focusOutTime;
        public float _baseTime;
    }
}
