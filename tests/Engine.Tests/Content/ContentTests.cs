/*
 * Checks how JSON files become objects: includes with overrides, references between objects,
 * copies, error messages, asset reuse, the list of art a file needs and the gradual building of
 * templates. Files are handed to a test host or a content folder as text under made-up names, then
 * loaded through Assets, a scene or the folder itself. Witness is the component whose fields most
 * cases fill, and Pair, two such objects that refer to each other, is the template shared by
 * several tests.
 */
namespace Vinehop.Engine.Tests;

public sealed class ContentTests
{
    /// <summary>
    /// Paths start from the object that holds the component: "Inner" is its child, ".." its parent
    /// and "" the object itself. Of the two calls in "counted", the first passes on the value given
    /// to Invoke and the second passes its fixed 100.
    /// </summary>
    private const string Pair = """
        {
          "components": {
            "Witness": {
              "number": 1, "friend": "Inner", "notes": [{ "place": "Inner" }], "colors": { "Error": "#ff000080" },
              "counted": [
                { "target": "Inner", "method": "Witness.Add" },
                { "target": "", "method": "Witness.Add", "argument": 100 }
              ]
            }
          },
          "children": [{ "name": "Inner", "components": { "Witness": { "friend": ".." } } }]
        }
        """;

    [Fact]
    public void An_include_is_changed_field_by_field_and_keeps_its_own_references()
    {
        using var app = TestApp.WithScene("""
            [
              { "name": "A", "include": "pair.json", "components": { "Witness": { "thing": "B/Inner" } } },
              { "name": "B", "include": "pair.json", "overrides": { "Inner": { "components": { "Witness": { "number": 7 } } } } }
            ]
            """, WithPair());
        // Both objects come from the same file, so a change to one that leaked into the other
        // would show in the numbers below.
        var (a, b) = (Scenes.Find("A")!.Require<Witness>(), Scenes.Find("B")!.Require<Witness>());

        // A keeps the 1 from pair.json although its Witness is given another field, and the
        // override of 7 reaches B's inner object but not A's, which stays at 0.
        Assert.Equal((1, 0, 7), (a.Number, a.Friend!.Number, b.Friend!.Number));
        // A names an object that the scene lists after it, so the reference can only be resolved
        // once B exists.
        Assert.Same(b.Friend.SceneObject, a.Thing);
        // The override set just the number; the inner ".." must still lead to its own parent, B.
        Assert.Same(b, b.Friend.Friend);
        // The last two digits, 80 in hexadecimal, are the alpha of 128.
        Assert.Equal(Color.FromBytes(255, 0, 0, 128), a.Colors[LogLevel.Error]);
    }

    [Fact]
    public void A_copy_refers_to_its_own_parts_and_to_the_same_outsiders()
    {
        using var app = new TestApp(WithPair());
        var template = Assets.LoadTemplate("pair.json").Require<Witness>();
        var original = template.Instantiate();
        // Lies outside the object being copied, so the copy must point to this very object and not
        // to a duplicate.
        original.Thing = new SceneObject("Outsider");

        var copy = original.Instantiate(new Vector3(3, 4, 0));
        // The 5 goes to the copy's child through the first call, while the second adds its fixed
        // 100 to the copy's own 1: 101 and 5. Had the calls kept their old targets, the original's
        // 1 and 0 would have changed instead.
        copy.Counted.Invoke(5);

        Assert.Empty(template.Seen);
        Assert.Same(original.Thing, copy.Thing);
        // A reference inside a list entry has to be redirected as well, not just one held directly
        // in a field.
        Assert.Same(copy.Transform.GetChild(0), copy.Notes[0].Place);
        Assert.Equal((101, 5), (copy.Number, copy.Friend!.Number));
        Assert.Equal((1, 0), (original.Number, original.Friend!.Number));
    }

    [Theory]
    [InlineData("""{ "colour": 1 }""", "$.colour: unknown field")]
    [InlineData("""{ "components": { "Nothing": {} } }""", "$.components.Nothing: no Component is called")]
    [InlineData(
        """{ "children": [{ "components": { "Witness": { "size": 1 } } }] }""",
        "$.children[0].components.Witness.size: Witness has no field")]
    [InlineData("""{ "components": { "Witness": { "number": 1.5 } } }""", "$.components.Witness.number: expected a whole number")]
    [InlineData("""{ "components": { "Witness": { "friend": "Gone" } } }""", "$.components.Witness.friend: no object at")]
    [InlineData("""{ "components": { "Witness": { "weights": [] } } }""", "$.components.Witness.weights: expected at least one entry")]
    [InlineData(
        """{ "components": { "SpriteRenderer": { "sprite": "../x.svg" } } }""",
        "$.components.SpriteRenderer.sprite: ../x.svg: no such file")]
    [InlineData(
        """{ "components": { "Witness": { "counted": { "target": "", "method": "Fly" } } } }""",
        "$.components.Witness.counted.method: no method")]
    [InlineData("""{ "include": "bad.json" }""", "$.include: \"bad.json\" includes itself")]
    [InlineData(
        """{ "include": "inner.json", "overrides": { "Gone": { "active": false } } }""",
        "$.overrides.Gone: no object at \"Gone\" in inner.json")]
    [InlineData("""{ "position": [0, 1e999] }""", "$.position[1]: the number is too large")]
    [InlineData("""{ "rect": { "anchor": [0.5, 1], "size": [-1, 700] } }""", "$.rect.size: a width of -1 is less than none")]
    [InlineData("""{ "rect": { "anchorMin": [0, 0], "anchorMax": [1, 0], "size": [-40, -2] } }""", "$.rect.size: a height of -2")]
    [InlineData("""{ "scale": 1e39 }""", "$.scale: the number does not fit a float")]
    [InlineData("""{ "rotation": -1e39 }""", "$.rotation: the number does not fit a float")]
    [InlineData("""{ "components": { "Witness": { "number": 1e999 } } }""", "$.components.Witness.number: the number is too large")]
    [InlineData("""{ "components": { "Witness": { "notes": [{ "place": "" }, null] } } }""", "$.components.Witness.notes[1]: expected an entry")]
    [InlineData("""{ "components": { "Witness": { "colors": { "Error": null } } } }""", "$.components.Witness.colors.Error: expected an entry")]
    [InlineData("""{ "components": { "Witness": { "notes": null } } }""", "$.components.Witness.notes: expected a value, not null")]
    [InlineData("""{ "components": { "Leash": {} } }""", "$.components.Leash: Leash needs \"Anchor\"")]
    public void A_fault_names_the_file_and_the_place(string json, string message)
    {
        // The damaged text is stored as bad.json, which is what lets one row include itself.
        // inner.json has a child called Kept, so an override for Gone finds nothing.
        using var app = new TestApp(new TestHost
        {
            Files = { ["bad.json"] = json, ["inner.json"] = """{ "children": [{ "name": "Kept" }] }""" },
        });

        var error = Assert.Throws<ContentException>(() => Assets.LoadTemplate("bad.json"));

        // The rows hold just the start of each message: the path of the faulty value from the root
        // $, then the complaint. StartsWith therefore also checks that the outer file is named
        // first, even when the fault concerns an included one.
        Assert.StartsWith($"bad.json: at {message}", error.Message);
    }

    [Fact]
    public void Null_clears_a_member_declared_nullable()
    {
        using var app = new TestApp(new TestHost { Files = { ["friendless.json"] = """
            { "components": { "Witness": { "friend": null, "thing": null } } }
            """ } });
        var witness = Assets.LoadTemplate("friendless.json").Require<Witness>();
        // Whether null is accepted depends on the member's declaration: these two take it, while
        // "notes" in the table above refuses it.
        Assert.Equal((null, null), (witness.Friend, witness.Thing));
    }

    [Fact]
    public void An_asset_in_use_stays_the_same_one_across_a_release()
    {
        using var app = new TestApp(new TestHost { Files = { ["ice.json"] = """{ "friction": 0 }""" } });
        var ice = Assets.Load<PhysicsMaterial>("ice.json");

        // The release, a frame and a collection give the cache its chance to drop the asset. The
        // local still refers to it, since the assertion below uses it, and so a second load must
        // find the same object.
        Assets.ReleaseUnused();
        app.Frame();
        GC.Collect();

        Assert.Same(ice, Assets.Load<PhysicsMaterial>("ice.json"));
    }

    [Fact]
    public void The_art_a_file_names_takes_in_its_includes_but_not_the_templates_that_it_only_mentions()
    {
        var content = new ContentFolder(Path.GetTempPath(), new Dictionary<string, string>
        {
            ["scene.json"] = """
                [
                  { "include": "card.json", "components": { "Image": { "sprite": "art/logo.svg" } } },
                  { "components": { "TemplateWarmer": { "templates": ["later.json"] } } }
                ]
                """,
            ["card.json"] = """{ "children": [{ "include": "leaf.json" }, { "include": "leaf.json" }] }""",
            ["leaf.json"] = """{ "components": { "Image": { "sprite": "art/leaf.svg", "color": "#fff" } } }""",
            ["later.json"] = """{ "components": { "Image": { "sprite": "art/later.svg" } } }""",
        });

        // The leaf is included twice through card.json but listed once. later.json is only a name
        // in a warmer's list, so its art is left out. The comparison fixes the order as well.
        Assert.Equal(["art/leaf.svg", "art/logo.svg"], content.ArtNamedBy("scene.json"));
    }

    [Fact]
    public void A_warmer_builds_its_templates_and_those_its_lists_name_a_few_in_each_frame_after_the_first()
    {
        // WithPair makes a new host at each call, so the files added here do not reach other
        // tests.
        var host = WithPair();
        host.Files["lists.json"] = """[{ "tag": 0, "patterns": ["pair.json", "plain.json", "bad.json"] }]""";
        host.Files["plain.json"] = "{}";
        host.Files["bad.json"] = """{ "colour": 1 }""";
        using var app = TestApp.WithScene("""
            [{ "components": { "TemplateWarmer": { "templates": ["pair.json"], "lists": ["lists.json"], "perFrame": 2 } } }]
            """, host);

        // The first frame shows the scene; the second builds the pair, named twice, and the plain template; the broken one
        // then ends the run.
        app.Frame();
        // With perFrame at 2 this frame has room for the pair and the plain template; bad.json is
        // the third distinct name and has to wait, hence no failure yet.
        app.Frame();
        Assert.Null(app.App.Failure);
        app.Frame();
        // The failure is kept by the app instead of being thrown out of Frame.
        Assert.Contains("bad.json", Assert.IsType<ContentException>(app.App.Failure).Message);
        app.TakeExceptions();
    }

    private static TestHost WithPair() => new() { Files = { ["pair.json"] = Pair } };
}
