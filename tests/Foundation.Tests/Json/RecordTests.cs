/*
 * Checks how typed records, lists and dictionaries pass into JSON and back, and how JSON values
 * are merged. The methods called Convert build new records, while those called Set collect what is
 * already there in the wanted type. Score is the sample record, and most results are compared as
 * JSON text, which also fixes the order of keys.
 */
using Korvex.Libs.JSON;
using Korvex.Tools.Extensions;

namespace Vinehop.Foundation.Tests;

public class RecordTests
{
    [Fact]
    public void A_record_in_a_document_is_written_with_its_current_values_and_is_opaque()
    {
        var record = new Score { Points = 1 };
        // "live" holds the record itself and follows its later change, whereas FromObject keeps
        // the values of this moment.
        var document = new JSONObject { { "live", record }, { "copy", JSONNode.FromObject(record) } };
        record.Points = 2;

        Assert.Equal("""{"live":{"points":2},"copy":{"points":1}}""", document.Value);
        // The record can be written as JSON, but from outside it shows neither keys nor children.
        Assert.True(record != null && record["points"] is null && record.Count == 0);
        Assert.Equal("""{"points":2}""", record.Stringified);
    }

    [Fact]
    public void Converting_a_list_puts_the_records_in_the_array()
    {
        var array = JSON.Parse("""[1, {"points": 4}]""").AsArray!;
        var records = array.ConvertIntoList<Score>();

        // The number 1 is no object, so its place is filled by a record with default values.
        Assert.Equal([-1, 4], records.Select(record => record.Points));
        // This must come before the second conversion below, which builds new records again.
        Assert.Equal(records, array.SetIntoList<Score>());
        Assert.NotSame(records[1], array.ConvertIntoList<Score>()[1]);
        // A null record is left out of the array.
        Assert.Equal("""[{"points":4}]""", new[] { null, records[1] }.ConvertIntoJSONArray().Value);
    }

    [Fact]
    public void Dictionaries_hand_records_their_keys_and_leave_empty_lists_out()
    {
        var json = Object("""{"a": {"points": 1}, "b": [], "c": [{"points": 2}, 5]}""");
        // Only "a" holds an object, so only its record learns its key. The other two keep their
        // defaults.
        Assert.Equal(["a", null, null], json.ConvertIntoDictionary<Score>().Values.Select(record => record.Id));
        Assert.Equal(["b", "c"], json.SetIntoDictionary<JSONArray>().Keys);
        // "a" is no list and "b" is empty, so both are missing, while the 5 inside "c" becomes a
        // default record.
        Assert.Equal("""{"c":[{"points":2},{"points":-1}]}""", json.ConvertIntoListedDictionary<Score>().ConvertToJSON().Value);
        Assert.Single(json.SetIntoListedDictionary<JSONObject>()["c"]);
    }

    /// <summary>
    /// Objects merge key by key in both modes, and replace decides who wins a plain value. Lists
    /// are swapped whole when replacing. Otherwise objects at the same index merge and the other
    /// incoming items are appended: [{p},1] with [{q},2,3] gives [{p,q},1,2,3].
    /// </summary>
    [Theory]
    [InlineData("""{"x":1,"o":{"p":1}}""", """{"x":2,"o":{"q":2},"n":3}""", true, """{"x":2,"o":{"p":1,"q":2},"n":3}""")]
    [InlineData("""{"x":1,"o":{"p":1}}""", """{"x":2,"o":{"q":2},"n":3}""", false, """{"x":1,"o":{"p":1,"q":2},"n":3}""")]
    [InlineData("""{"a":[1,9,9]}""", """{"a":[2]}""", true, """{"a":[2]}""")]
    [InlineData("""{"a":[{"p":1},1]}""", """{"a":[{"q":2},2,3]}""", false, """{"a":[{"p":1,"q":2},1,2,3]}""")]
    [InlineData("[1]", "[2,3]", true, "[2,3]")]
    [InlineData("[1]", "[2,3]", false, "[1,2,3]")]
    public void Merging(string held, string incoming, bool replace, string merged)
    {
        JSONNode result = JSON.Parse(held) is JSONArray array
            ? array.Merge(JSON.Parse(incoming).AsArray!, replace)
            : Object(held).Merge(Object(incoming), replace);
        Assert.Equal(merged, result.Value);
    }

    [Fact]
    public void The_last_object_but_the_first_dictionary_wins_a_fuse()
    {
        Dictionary<string, int> first = new() { ["a"] = 1 }, second = new() { ["a"] = 2, ["b"] = 3 };
        // The key "a" is in both inputs: fused objects take the later 2, fused dictionaries keep
        // the earlier 1.
        Assert.Equal("""{"a":2,"b":3}""", new[] { first.ConvertToJSON(), second.ConvertToJSON() }.Fuse().Value);
        Assert.Equal("""{"a":1,"b":3}""", new[] { first, second }.Fuse().ConvertToJSON().Value);

        first.Add(second, replace: true);
        Assert.Equal("Directory<System.String, System.Int32> :\nKey : a - Value : 2\nKey : b - Value : 3", first.IntoString());
    }

    [Fact]
    public void An_image_survives_its_JSON_form()
    {
        using var app = new TestApp();
        var texture = new Texture(2, 3);
        texture.SetPixel(1, 2, Color.White);
        var json = texture.ConvertToJSON();

        Assert.Equal((2, 3), (json["width"].AsInt, json["height"].AsInt));
        Assert.Equal(Color.White, json.ConvertToTexture2D()!.GetPixel(1, 2));
        // An unusable "texture" entry gives null and no exception.
        Assert.Null(json.Accumulate("texture", "AAAA").ConvertToTexture2D());
    }

    private static JSONObject Object(string text) => JSON.Parse(text).AsObject!;

    private sealed class Score : JSONBasedClass
    {
        /// <summary>
        /// The default of -1 tells a record that was never filled from one that read 0.
        /// </summary>
        public int Points = -1;
        public string? Id;

        public override void Init(JSONObject json) => Points = json["points"];

        public override void Init(JSONObject json, string? id)
        {
            Id = id;
            Init(json);
        }

        /// <summary>
        /// Id is not written, so a key survives only as the key of the surrounding dictionary.
        /// </summary>
        public override JSONObject ToJSON() => new() { { "points", Points } };
    }
}
