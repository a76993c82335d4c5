/*
 * Checks the translation table and the component that shows its texts. Tables come from a static
 * document set in the constructor or from the loopback backend, and LocalizedTranslate looks keys
 * up in the language of the device. The table is shared static state, so a test calls Init before
 * it reads a text, except where it checks what happens without one.
 */
using Korvex.Services.DevTools.Language;
using Korvex.Tools.PelluxData;

namespace Vinehop.Sdk.Tests;

public sealed class TranslationTests : BackendTest
{
    /// <summary>
    /// Nested names are joined with underscores but the outermost group is left out, so a.menu.play
    /// is found as menu_play and not as a_menu_play. The number under stray must not stop the load.
    /// </summary>
    public TranslationTests() => PelluxStaticData.Instance.Set("words.json", """
        {
          "ok": {"en": "OK"},
          "stray": 5,
          "a": {"menu": {"play": {"en": "Play", "fr": "Jouer"}, "level": {"en": "Level {0}"}, "quit": {"de": "Ende"}}}
        }
        """);

    [Theory]
    [InlineData("menu_play", "fr", "Jouer")]
    [InlineData("menu_play", "de", "Play")]
    [InlineData("ok", "fr", "OK")]
    [InlineData("menu_quit", "fr", "menu_quit")]
    [InlineData("a_menu_play", "fr", "a_menu_play")]
    public void A_text_falls_back_on_English_and_then_on_its_key(string key, string language, string expected)
    {
        Game.Host.Device.Language = language;
        LocalizedTranslate.Init(null, "words.json");
        Assert.Equal(expected, LocalizedTranslate.GetLocalized(key));
    }

    [Fact]
    public void A_table_needs_a_source_but_survives_a_missing_document()
    {
        Assert.Null(LocalizedTranslate.Init(null, null));
        Assert.Throws<InvalidOperationException>(() => LocalizedTranslate.GetLocalized("ok"));

        LogEverything();
        // A second Init returns the existing table and does not read its document, which is why ok
        // still shows its key on the next line.
        Assert.Same(LocalizedTranslate.Init(null, "missing.json"), LocalizedTranslate.Init(null, "words.json"));
        Assert.Equal("ok", LocalizedTranslate.GetLocalized("ok"));
        Assert.Contains("[pellux]: Invalid Content.", Game.Lines(LogLevel.Info));
    }

    [Fact]
    public void The_backend_replaces_the_table_only_when_it_succeeds()
    {
        var table = LocalizedTranslate.Init(Server.Url, "words.json")!;
        // Without an address the promise is already settled with false, so no frame has to run.
        Assert.False(table.LoadBack(null).Value);
        Fail(700);
        Game.Error(table.LoadBack(Server.Url));
        Assert.Equal("OK", LocalizedTranslate.GetLocalized("ok"));

        Succeed("""{"bye": {"en": "Bye"}}""");
        Assert.True(Game.Value(table.LoadBack(Server.Url)));
        // The answer replaces the whole table instead of adding to it: ok was known before and now
        // falls back on its key.
        Assert.Equal(("Bye", "ok"), (LocalizedTranslate.GetLocalized("bye"), LocalizedTranslate.GetLocalized("ok")));
    }

    [Fact]
    public void A_label_keeps_its_text_until_there_is_a_table()
    {
        var label = SceneObject.CreateUI("Title").AddComponent<Label>(each => each.Text = "authored");
        var localized = Localize(label);
        Game.Frame();
        Assert.Equal("authored", label.Text);

        LocalizedTranslate.Init(null, "words.json");
        // The label was added before the table existed, so setting a value has to look the text up
        // again.
        localized.SetValue(5);
        Assert.Equal("LEVEL 5", label.Text);
    }

    [Fact]
    public void A_text_mesh_serves_too_and_an_object_without_text_is_an_error()
    {
        LocalizedTranslate.Init(null, "words.json");
        var mesh = new SceneObject("Sign").AddComponent<TextMesh>();
        // The layer is given as text and must reach the mesh as the number 2.
        Localize(mesh).TextMeshSortingLayer = "2";
        Localize(new SceneObject("Bare").Transform);
        Game.Frame();

        Assert.Equal(("LEVEL 1", 2), (mesh.Text, mesh.SortingLayer));
        Assert.Contains("LocalizedText need a Text or TextMesh component !", Assert.Single(Game.TakeExceptions()));
    }

    /// <summary>A translation may come from the backend; one that is no format for a single value still shows it.</summary>
    [Theory]
    [InlineData("Best {0}", "BEST 7")]
    [InlineData("{0} of {1}", "7 OF {1}")]
    [InlineData("{score} {0}", "{SCORE} 7")]
    [InlineData("Best {{0}}", "BEST {0}")]
    public void A_translation_that_is_no_format_for_one_value_still_shows_it(string translation, string shown)
    {
        // JSONObject does the quoting, so the braces in the translation reach the table unchanged.
        PelluxStaticData.Instance.Set("score.json", new JSONObject { ["best"] = new JSONObject { ["en"] = translation } }.ToString());
        LocalizedTranslate.Init(null, "score.json");
        var label = SceneObject.CreateUI("Best").AddComponent<Label>();
        var localized = Localize(label);
        localized.LocalizedKey = "best";
        Game.Frame();

        localized.SetValue(7);
        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// Sets the fields in the callback of AddComponent. With the default value 1 and upper case,
    /// "Level {0}" shows as LEVEL 1 until SetValue is called.
    /// </summary>
    private static LocalizedTextBehaviour Localize(Component target) => target.SceneObject.AddComponent<LocalizedTextBehaviour>(
        text => (text.LocalizedKey, text.UsesEndedValue, text.DefaultValue, text.CaseType) =
            ("menu_level", true, "1", TEXTCASE_TYPE.UPPER_CASE));
}
