/*
 * Walks a StateManager through three pages that log their calls into one shared list, so the list
 * shows which state was started or drawn, and in what order.
 */
using Korvex.Services.DevTools.StateMachine;

namespace Vinehop.Sdk.Tests;

public sealed class StateManagerTests
{
    [Fact]
    public void Going_back_starts_the_earlier_state_again_unless_the_stack_was_cleared()
    {
        List<string> calls = [];
        var manager = new StateManager();
        foreach (string key in new[] { "A", "B", "C" })
        {
            manager.RegisterState(key, new Page(key, calls));
            manager.SetState(key);
        }

        // C is already current, so the call returns false and does not clear the stack either; the
        // step back to B depends on that.
        Assert.False(manager.SetState("C", clearStack: true));
        Assert.True(manager.SetToPreviousState());
        manager.OnDraw();
        Assert.True(manager.IsState("B") && manager.CanGoBack);

        // This time the state does change, so the history is dropped.
        manager.SetState("C", clearStack: true);
        Assert.False(manager.SetToPreviousState());
        Assert.Equal(["A", "B", "C", "B", "draw B", "C"], calls);
        Assert.Equal("State D not found", Record.Exception(() => manager.SetState("D"))?.Message);
    }

    private sealed class Page(string name, List<string> calls) : State
    {
        public override void Initialize() => calls.Add(name);

        public override void OnDraw() => calls.Add($"draw {name}");
    }
}
