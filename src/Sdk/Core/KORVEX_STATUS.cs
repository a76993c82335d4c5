namespace Korvex.Services.DevTools.Request;

/// <summary>The "status" of an answer. Any value but <see cref="SUCCESS"/> is a failure.</summary>
public enum KORVEX_STATUS
{
    ERROR = 0,
    SUCCESS = 1,
}
