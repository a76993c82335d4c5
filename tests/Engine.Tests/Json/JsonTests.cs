/*
 * Pins down how JSON text is parsed, stored, converted and written. Most tests compare the compact
 * text a node writes, which shows at once what was stored and in what order. The rules to keep in
 * mind are that null-like values are never stored and that indexing a missing member gives a
 * placeholder, which joins its parent only on a typed read or a write.
 */
using System.Text.Json;

namespace Vinehop.Engine.Tests;

public class JsonTests
{
    /// <summary>
    /// Objects drop null and empty texts as they are read, while arrays drop only null. A repeated
    /// key keeps its first place but takes its last value.
    /// </summary>
    [Theory]
    [InlineData("""{ "z": 1766750000123, "a": [true, 0.5, "é\n\"<"] }""", """{"z":1766750000123,"a":[true,0.5,"é\n\"<"]}""")]
    [InlineData("""{"a":null,"b":"","c":0,"":1}""", """{"c":0}""")]
    [InlineData("""[null,"",{}]""", """["",{}]""")]
    [InlineData("""{"a":1,"b":2,"a":3}""", """{"a":3,"b":2}""")]
    public void Text_is_read_by_the_storing_rules_and_written_compactly(string text, string written) =>
        Assert.Equal(written, JSON.Parse(text).ToString());

    [Theory]
    [InlineData("")]
    [InlineData("{\"a\":")]
    [InlineData("{} {}")]
    [InlineData("<html>")]
    [InlineData("\"\\ud800\"")]
    public void Bad_text_is_refused(string text)
    {
        Assert.ThrowsAny<JsonException>(() => JSON.Parse(text));
        Assert.False(JSON.TryParse(text, out _));
    }

    /// <summary>
    /// Recursion this deep could overflow the stack, which ends a .NET process and cannot be
    /// caught, so the parser has to refuse by itself.
    /// </summary>
    [Fact]
    public void Endless_nesting_is_refused() => Assert.False(JSON.TryParse(new string('[', 100_000), out _));

    /// <summary>
    /// Numbers are cut towards zero, so -2.9 gives -2. Text is read as the number or flag it
    /// spells, in any case, and an array counts as true but as 0.
    /// </summary>
    [Theory]
    [InlineData("-2.9", -2, true, "-2.9")]
    [InlineData("\"12\"", 12, true, "12")]
    [InlineData("\"FALSE\"", 0, false, "FALSE")]
    [InlineData("false", 0, false, "false")]
    [InlineData("null", 0, false, null)]
    [InlineData("[1]", 0, true, "[1]")]
    public void Any_node_reads_as_any_value(string text, int number, bool flag, string? asText)
    {
        var node = JSON.Parse(text);
        Assert.Equal((number, flag, asText), ((int)node, (bool)node, (string?)node));
    }

    [Fact]
    public void A_missing_member_is_null_like_and_only_typed_reads_and_writes_create_it()
    {
        var json = new JSONObject();
        Assert.True(json["a"] == null && json["a"]["deeper"] == null && new JSONNull() == json["a"]);
        // Count is read last, so it also shows that AsString and the cast to int stored nothing.
        Assert.Equal(("", 0, 0), (json["a"].AsString, (int)json["a"], json.Count));

        // These typed reads, unlike the cast above, store their default: 0, false and an empty
        // array.
        _ = (json["number"].AsInt, json["flag"].AsBool, json["array"].AsArray);
        json["outer"]["inner"]["x"] = 1;
        json["list"].Add("first");
        Assert.Equal("""{"number":0,"flag":false,"array":[],"outer":{"inner":{"x":1}},"list":["first"]}""", json.Value);
    }

    [Fact]
    public void A_kept_placeholder_does_not_overwrite_what_came_since()
    {
        var json = new JSONObject();
        var placeholder = json["a"];
        placeholder["x"] = 1;
        // The first write put an object under "a"; this one must join it, not replace it with a
        // new one.
        placeholder["y"] = 2;
        Assert.Equal("""{"a":{"x":1,"y":2}}""", json.Value);
    }

    [Fact]
    public void Null_likes_are_never_stored_and_empty_texts_only_by_assignment()
    {
        var json = new JSONObject { ["kept"] = 1, ["empty"] = "" };
        json["kept"] = new JSONNull();
        // Both calls store nothing, one for an empty text and the other for a missing member, yet
        // still return the object for chaining.
        Assert.Same(json, json.Accumulate("kept", "").SafeAccumulate("other", json["missing"]));
        Assert.Equal("""{"kept":1,"empty":""}""", json.Value);

        JSONArray array = [1, 2];
        (array[0], array[1], array[9]) = ("a", null, "");
        Assert.Equal("""["a",2,""]""", array.Value);
    }

    [Fact]
    public void Texts_and_numbers_compare_by_value_and_the_rest_by_identity()
    {
        var held = new JSONObject();
        JSONArray array = ["1", 2, held];
        Assert.True(array.Contains("1") && array.Contains(2.0) && array.Contains(held));
        // The number 1 does not match the text "1", and a new object is not the one held.
        Assert.False(array.Contains(1) || array.Contains(new JSONObject()) || array.Contains(null));
    }

    [Fact]
    public void Only_the_exact_value_types_become_nodes()
    {
        Assert.Equal(["1", "0.5", "2.5", "3", "t", "true"], new object[] { 1, 0.5f, 2.5, 3L, "t", true }.Select(Text));
        // An enum is not taken for its underlying int, nor is a uint or decimal converted.
        Assert.All(new object?[] { null, 1u, 1m, DayOfWeek.Monday, new List<int>() }, value => Assert.Null(Text(value)));

        static string? Text(object? value) => JSONNode.FromObject(value)?.Value;
    }

    [Theory]
    [InlineData(double.NaN)]
    [InlineData(double.NegativeInfinity)]
    [InlineData(1e300)]
    public void Every_number_survives_being_written(double number) =>
        Assert.Equal(number, JSON.Parse(new JSONArray { number }.ToString())[0].AsDouble);
}
