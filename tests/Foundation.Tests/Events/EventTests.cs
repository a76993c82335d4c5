/*
 * Checks the order, lifetime and values of named events, and the timing of an observed property's
 * callback. Handlers are registered under a name for a listener, and Trigger runs them at once, so
 * the trace shows the exact call order. A handler lives until its listener is disposed or its
 * scene object destroyed.
 */
using Korvex.Services.DevTools.Event;
using Korvex.Tools.Class;

namespace Vinehop.Foundation.Tests;

public sealed class EventTests : AppFixture
{
    private readonly ListenerRef listener = new();

    [Fact]
    public void Handlers_run_in_order_until_their_listener_is_gone()
    {
        var component = new SceneObject("Wallet").AddComponent<ComponentListenerRef>();
        // Listen returns the number of handlers under the name, so none may be left over from
        // another test.
        Assert.Equal(1, EventDispatcher.Listen<int>(component, "coins", value => Trace.Add($"first {value}")));
        // The last argument is a condition on the value, which is why "second 1" is missing from
        // the trace.
        Assert.Equal(2, EventDispatcher.Listen<int>(listener, "coins", n => Trace.Add($"second {n}"), n => n > 1));

        EventDispatcher.Trigger("coins", 1);
        EventDispatcher.Trigger("coins", 2);
        component.SceneObject.Destroy();
        EventDispatcher.Trigger("coins", 3);
        listener.Dispose();
        EventDispatcher.Trigger("coins", 4);
        Assert.Equal(["first 1", "first 2", "second 2", "second 3"], Trace);
    }

    [Fact]
    public void A_raise_begun_by_a_handler_leaves_the_outer_raise_all_its_handlers()
    {
        var first = new ListenerRef();
        EventDispatcher.Listen<int>(first, "coins", value =>
        {
            Trace.Add($"first {value}");
            // Disposing comes before the nested raise, otherwise this handler would call itself
            // without end.
            first.Dispose();
            EventDispatcher.Trigger("coins", value + 1);
        });
        EventDispatcher.Listen<int>(listener, "coins", value => Trace.Add($"second {value}"));
        EventDispatcher.Listen<int>(listener, "coins", value => Trace.Add($"third {value}"));

        EventDispatcher.Trigger("coins", 1);
        EventDispatcher.Trigger("coins", 5);
        // The raise of 2 runs completely inside the raise of 1, which then goes on with its two
        // remaining handlers.
        Assert.Equal(["first 1", "second 2", "third 2", "second 1", "third 1", "second 5", "third 5"], Trace);
    }

    [Fact]
    public void Values_are_converted_and_each_handler_gets_its_own_clone()
    {
        List<string?> texts = [];
        EventDispatcher.Listen<string?>(listener, "text", texts.Add);
        EventDispatcher.Trigger("text", 5);
        // An object that cannot be converted arrives as null, not as its ToString text.
        EventDispatcher.Trigger("text", new object());
        Assert.Equal(["5", null], texts);

        // This handler spoils its own array, and the next one must still see 1.
        EventDispatcher.Listen<int[]>(listener, "array", values => values[0] = 99);
        EventDispatcher.Listen<int[]>(listener, "array", values => Trace.Add($"{values[0]}"));
        EventDispatcher.Trigger("array", new[] { 1 });
        Assert.Equal(["1"], Trace);
    }

    [Fact]
    public void An_observed_value_reports_every_assignment_before_it_takes_effect()
    {
        var property = new ObservableProperty<int>(1);
        property.OnValueChanged = (previous, current) => Trace.Add($"{previous}>{current} reads {(int)property}");
        property.Value = 2;
        property.Value = 2;
        // The callback runs before the new value is stored, and also when the value stays the
        // same.
        Assert.Equal(["1>2 reads 1", "2>2 reads 2"], Trace);
    }
}
