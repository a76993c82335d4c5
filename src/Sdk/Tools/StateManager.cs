using Korvex.Services.UI.Logging;

namespace Korvex.Services.DevTools.StateMachine;

/// <summary>A state machine with a back stack and data that its states share.</summary>
public sealed class StateManager
{
    private readonly Dictionary<string, State> _states = [];
    private readonly Stack<State> _statesStack = [];
    private readonly Dictionary<string, object?> _sharedData = [];
    private State? _activeState;

    public bool CanGoBack => _statesStack.Count > 1;

    public bool IsInitialized => _activeState is not null;

    public void RegisterState(string key, State newState) => _states.Add(key, newState);

    public bool IsState(string state) => _activeState == _states[state];

    /// <inheritdoc cref="SetState(State, bool)"/>
    public bool SetState(string stateKey, bool clearStack = false) =>
        _states.TryGetValue(stateKey, out var state)
            ? SetState(state, clearStack)
            : throw new KeyNotFoundException($"State {stateKey} not found");

    /// <summary>Activates the state; false, with nothing changed, when it is active already.</summary>
    public bool SetState(State newState, bool clearStack = false)
    {
        if (newState == _activeState) return false;

        _activeState = newState;
        if (clearStack) _statesStack.Clear();
        _statesStack.Push(newState);
        newState.Initialize();
        return true;
    }

    /// <summary>Activates the state before the current one again; false when there is none.</summary>
    public bool SetToPreviousState()
    {
        if (!CanGoBack) return false;

        _statesStack.Pop();
        return SetState(_statesStack.Pop());
    }

    public void OnDraw() => _activeState?.OnDraw();

    public void StoreData(string key, object? data) => _sharedData[key] = data;

    public void RemoveData(string key) => _sharedData.Remove(key);

    public object? GetData(string key) => _sharedData.GetValueOrDefault(key);

    /// <summary>The keys of the shared data, which are also logged.</summary>
    public string[] GetDataKeys()
    {
        string[] keys = [.. _sharedData.Keys];
        PelluxLog.Log(string.Join(' ', ["DataKeys : ", .. keys]));
        return keys;
    }
}
