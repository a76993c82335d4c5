namespace Korvex.Services.DevTools.Cache;

/// <summary>Units of a cache lifetime; each value is its length in milliseconds.</summary>
public enum TIME_UNIT : long
{
    Milliseconds = 1,
    Seconds = 1000 * Milliseconds,
    Minutes = 60 * Seconds,
    Hours = 60 * Minutes,
    Days = 24 * Hours,
    Months = 30 * Days,
}
