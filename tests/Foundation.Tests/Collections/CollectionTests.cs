/*
 * Checks weighted picks, shuffling, index helpers, text forms and typed dictionaries at their
 * edges. Chance is removed by LoadedDice where an exact pick matters, and otherwise outweighed by
 * many repetitions. Errors and printed text are read back from the log of the fixture's app, while
 * the authoring test starts a second app with its own scene.
 */
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public sealed class CollectionTests : AppFixture
{
    /// <summary>
    /// The weights add up to 4, so 0.2499 gives 0.9996 and stays within A's share of 1, while 0.25
    /// reaches exactly 1 and goes to B. A roll of 1, which Random itself does not return, must
    /// still give B and not the zero weight after it.
    /// </summary>
    [Theory]
    [InlineData(0, "A")]
    [InlineData(0.2499, "A")]
    [InlineData(0.25, "B")]
    [InlineData(1, "B")]
    public void A_weighted_pick_never_lands_on_a_weight_of_zero(double dice, string expected)
    {
        var randomizer = new WeightedRandomizer<string> { { 1, "A" }, { 0, "never" }, { 3, "B" }, { 0, "never" } };
        Assert.Equal(expected, randomizer.RandomElement(new LoadedDice(dice)));
        // Normalising changes the randomizer in place and must leave each value's chance as it
        // was.
        randomizer.Normalize();
        Assert.Equal(expected, randomizer.RandomElement(new LoadedDice(dice)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(double.NaN)]
    [InlineData(double.PositiveInfinity)]
    public void A_weight_that_counts_no_chances_is_taken_as_zero_and_logged(double broken)
    {
        var randomizer = new WeightedRandomizer<string> { { 1, "A" }, { broken, "broken" }, { 1, "B" } };
        // With the broken weight counted as zero, A and B hold half each. The comparison runs the
        // lazy Select, so both picks are made before the log is read.
        Assert.Equal(["A", "B"], new[] { 0.25, 0.75 }.Select(dice => randomizer.RandomElement(new LoadedDice(dice))));
        Assert.Equal(2, Running.Lines(LogLevel.Error).Count(line => line.Contains($"{broken} for broken")));
    }

    [Fact]
    public void A_shuffler_deals_every_value_first_and_never_one_twice_in_a_row()
    {
        var shuffler = new Shuffler<int>([0, 1, 2]);
        // The spread ends after one full round, whereas GetNext can be called without end.
        List<int> dealt = [.. shuffler];
        Assert.Equal([0, 1, 2], dealt.Order());

        for (int i = 0; i < 200; i++) dealt.Add(shuffler.GetNext());
        // Pairing the list with itself shifted by one compares all neighbours, including those
        // where one round meets the next.
        Assert.DoesNotContain(dealt.Zip(dealt.Skip(1)), pair => pair.First == pair.Second);

        // A single value has no alternative, so here a repeat is allowed.
        var single = new Shuffler<int>([7]);
        Assert.Equal((7, 7), (single.GetNext(), single.GetNext()));
    }

    [Fact]
    public void Empty_inputs_give_the_default_or_a_clear_error()
    {
        List<float> none = [];
        // Called by class name to keep clear of LINQ's First and Last, which throw on an empty
        // list.
        Assert.Equal((0f, 0f, 0f), (Extensions.First(none), Extensions.Last(none), Extensions.Random(none)));
        Assert.Null(Array.Empty<string>().Last());
        Assert.Equal("List of elements is empty !", Record.Exception(() => new Shuffler<int>().GetNext())?.Message);
        Assert.Equal(
            "Cannot call next on a empty pool !", Record.Exception(() => new WeightedRandomizer<int>().RandomElement())?.Message);

        // When no weight counts, the last value is returned and one error is logged.
        Assert.Equal(2, new WeightedRandomizer<int> { { 0, 1 }, { 0, 2 } }.RandomElement());
        Assert.Contains("weights are all 0", Assert.Single(Running.Lines(LogLevel.Error)));
    }

    [Fact]
    public void Shuffled_copies_reach_every_order_and_leave_the_input_alone()
    {
        int[] array = [1, 2, 3];
        // Three values have 3! = 6 orders, and with even shuffling 200 tries practically cannot
        // miss one.
        Assert.Equal(6, Enumerable.Range(0, 200).Select(_ => string.Concat(Extensions.Shuffled(array))).Distinct().Count());
        Assert.Equal([1, 2, 3], array);
    }

    [Fact]
    public void Indices_wrap_clamp_and_bounce()
    {
        List<char> list = ['a', 'b', 'c'];
        string Walk(Func<int, char> pick) => string.Concat(Enumerable.Range(0, 8).Select(pick));

        // Bouncing repeats the end elements, so the cycle is six long: a, b, c, c, b, a.
        Assert.Equal("abccbaab", Walk(list.PingPongElement));
        Assert.Equal("abcabcab", Walk(list.LoopElement));
        // The indices run from -2 to 5, so both ends are clamped.
        Assert.Equal("aaabcccc", Walk(i => list.ClampElement(i - 2)));
        Assert.Empty(list.GetFirstXItem(-1));
        // Elements that meet the condition are the ones replaced.
        Assert.Equal(['b', 'x', 'x'], list.ReplaceFilter('x', letter => letter != 'b'));
    }

    [Fact]
    public void Collections_have_fixed_text_forms()
    {
        int[] array = [1, 2, 3];
        Assert.Equal("[3]: \n[\n1,\n\t2,\n\t3\n]", array.Stringified(inline: false));
        // A null element is written as empty text and still takes its own line.
        Assert.Equal("[2]:\n\ta,\n\t", new List<string?> { "a", null }.GetString());

        Extensions.Print(array);
        Extensions.Print(new StringIntDictionary { ["a"] = 1, ["b"] = 2 });
        Assert.Equal(["[3]: 1, 2, 3", "a: 1, b: 2, "], Running.Lines(LogLevel.Warning));
    }

    [Fact]
    public void Typed_dictionaries_and_scene_fields_can_be_authored()
    {
        using var app = TestApp.WithScene("""
            [{ "components": { "AuthoredTables": {
              "Weights": { "#ff0000": 2 }, "Modules": { "shop": { "slots": 3 } }, "Next": { "sceneName": "gameplay" },
              "Labels": { ".": "me" }
            } } }]
            """);
        // The tables are read from a copy, so the "." key must have become the copy's own
        // transform for the next lookup to succeed.
        var tables = Scenes.Find<AuthoredTables>()!.Instantiate();
        Assert.Equal("me", tables.Labels[tables.Transform]);
        Assert.Equal(2, tables.Weights[new Color(1, 0, 0)]);
        Assert.Equal(3, tables.Modules["shop"]["slots"].AsInt);
        Assert.Equal("gameplay", tables.Next);
    }

    public sealed class AuthoredTables : Component
    {
        public ColorIntDictionary Weights = [];
        public StringJSONDictionary Modules = [];
        public TransformStringDictionary Labels = [];
        public SceneField Next = new();
    }

    /// <summary>
    /// Only NextDouble is fixed, so a pick is predictable as long as the randomizer draws through
    /// that method.
    /// </summary>
    private sealed class LoadedDice(double value) : Random
    {
        public override double NextDouble() => value;
    }
}
