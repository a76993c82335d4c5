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

        // Without focus now, the absence that is under way counts from here: its loss came before anyone listened, and a gain
        // without a loss would subtract the whole run so far, setting the clock back.
        if (!App.Current.HasFocus) StartAbsence(Time.Real);
        MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
    }

    /// <summary>Counts an absence from a loss of focus to the gain that ends it; a repeated notice changes nothing.</summary>
    public static void OnAppFocus(bool hasFocus)
    {
        float now = Time.Real;
        if (!hasFocus) StartAbsence(now);
        else if (Shared._isAbsent)
        {
            Shared._baseTime += now - Shared._focusOutTime;
            Shared._isAbsent = false;
        }

        MainThreadExecutor.ExecuteOnApplicationFocus(OnAppFocus);
    }

    private static void StartAbsence(float now)
    {
        if (Shared._isAbsent) return;

        Shared._focusOutTime = now;
        Shared._isAbsent = true;
    }

    private sealed class State
    {
        public bool _isInit;
        public bool _isAbsent;
        public float _focusOutTime;
        public float _baseTime;
    }
}
