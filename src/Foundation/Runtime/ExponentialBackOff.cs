using Korvex.Services.DevTools;

namespace Korvex.Tools.Class;

/// <summary>Repeats an attempt after each reported failure, waiting longer every time (in game time).</summary>
public sealed class ExponentialBackOff
{
    private const int Unlimited = -1;

    private readonly Action<int> _actionToRepeat;
    private readonly float _initialTimeToWait;
    private readonly float _multiplicator;
    private readonly int _maximumRepetition;
    private Sequence? _currentSequence;

    /// <param name="actionToRepeat">The attempt; it receives the number of failures so far.</param>
    /// <param name="maximumRepetition">The number of failures at which to give up, or -1 never to.</param>
    public ExponentialBackOff(
        Action<int> actionToRepeat, float intitialTimeToWait, float multiplicator, int maximumRepetition = int.MaxValue)
    {
        _actionToRepeat = actionToRepeat;
        _initialTimeToWait = intitialTimeToWait;
        _multiplicator = multiplicator;
        _maximumRepetition = maximumRepetition;
        Reset();
    }

    /// <summary>The failures counted since the last reset.</summary>
    public int RepetitionIndex { get; private set; }

    /// <summary>The seconds the next retry will wait.</summary>
    public float CurrentDelay { get; private set; }

    public bool HasFailed { get; private set; }
    public bool HasSucceded { get; private set; }
    public bool IsPending => !HasSucceded && !HasFailed;

    /// <summary>Cancels a waiting retry and forgets all failures; the back-off then reads as succeeded.</summary>
    public void Reset()
    {
        CancelRetry();
        RepetitionIndex = 0;
        Succeded();
    }

    public void Start()
    {
        Reset();
        HasSucceded = false;
        _actionToRepeat(0);
    }

    public void Failed()
    {
        HasSucceded = false;
        RepetitionIndex++;
        if (_maximumRepetition != Unlimited && RepetitionIndex >= _maximumRepetition)
        {
            HasFailed = true;
            return;
        }

        CancelRetry();
        _currentSequence = Sequence.Create().AddDelay(CurrentDelay).AddAction(() => _actionToRepeat(RepetitionIndex));
        _currentSequence.Run();
        CurrentDelay *= _multiplicator;
    }

    /// <summary>Restores the first delay. The failure count and a retry already scheduled stay.</summary>
    public void Succeded()
    {
        HasFailed = false;
        HasSucceded = true;
        CurrentDelay = _initialTimeToWait;
    }

    private void CancelRetry()
    {
        if (_currentSequence is { IsRunning: true }) _currentSequence.StopNow();
    }
}
