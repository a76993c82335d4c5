/*
 * Checks who can open the debug console and how its log, commands and object inspector behave.
 * Start builds an app with a scene holding one Specimen; Search opens the console and looks that
 * object up; Inspect goes on to choose it, each building on the one before. The tests then work
 * the rows by their titles and compare the results with the live component, whose fields, methods
 * and base class are chosen to cover the inspector's cases.
 */
using Vinehop.Engine.Diagnostics;
using Vinehop.Sdk;

namespace Vinehop.Game.Tests.Staff;

public sealed class DebugConsoleTests
{
    /// <summary>
    /// The inspector tests rely on this name: they search for part of it and then click the row
    /// that carries it.
    /// </summary>
    private const string Scene = """[ { "name": "Subject", "components": { "Specimen": {} } } ]""";

    [Fact]
    public void A_player_sees_nothing_of_the_console_and_no_press_opens_it()
    {
        using var app = Start(InstallMode.Store);
        var button = Scenes.Find("Button Log")!.Require<Button>();
        Assert.False(DebugConsole.Instance!.Require<Canvas>().Enabled);

        app.Tap(button.Center);
        // Calls the opener directly as well, since a tap on a hidden button would prove little
        // about the console's own check.
        button.Require<ConsoleDisplayer>().OpenConsole();

        Assert.False(DebugConsole.Instance.IsOpen || app.Shows("Button Log") || app.Shows("FrameCounter"));
    }

    [Fact]
    public void A_staff_account_unlocks_the_console_on_a_store_install()
    {
        using var app = Start(InstallMode.Store);
        var displayer = Scenes.Find<ConsoleDisplayer>()!;

        // Logging in is what unlocks the console here, as the install mode alone refuses it.
        displayer.OnUserLoggedIn(KorvexerChecker.KorvexerGameAccounts[0]);
        displayer.OpenConsole();

        Assert.True(DebugConsole.Instance!.IsOpen);
    }

    [Fact]
    public void Staff_see_the_frame_rate_and_a_live_log_until_they_hide_the_console()
    {
        using var app = Start(InstallMode.DeveloperBuild);
        // More than a second is played so that the frame counter has had time to measure a rate.
        app.Play(1.2);
        Assert.Equal(("OPEN\nCONSOLE", "60 FPS"), (app.TextOf("Button Log"), app.TextOf("FrameCounter")));

        app.Click("Button Log");
        app.Click("LogTab");
        PlatformLog.Warning("Mind the gap");
        app.Frame();
        Assert.True(app.Shows("Mind the gap"));

        app.Click("CommandsTab");
        app.Click("Hide the console");
        app.Frames(2);
        Assert.False(DebugConsole.Instance!.IsOpen || app.Shows("Button Log") || app.Shows("FrameCounter"));
    }

    [Fact]
    public void The_restart_command_reloads_the_scene_after_two_frames()
    {
        using var app = Start(InstallMode.DeveloperBuild);
        var subject = Scenes.Find("Subject");

        EraseDataConsoleCommand.RestartApp();
        // The old object must outlive the first two frames and be gone after two more, which pins
        // the delay from both sides.
        app.Frames(2);
        Assert.True(subject.Exists());
        app.Frames(2);

        Assert.False(subject.Exists());
        Assert.NotNull(Scenes.Find("Subject"));
    }

    [Theory]
    [InlineData("count", "\b42", "42 True 1.5 ape")]
    [InlineData("count", "\b-", "3 True 1.5 ape")]
    [InlineData("Speed", "5", "3 True 1.55 ape")]
    [InlineData("word", "x", "3 True 1.5 apex")]
    [InlineData("flag", null, "3 False 1.5 ape")]
    public void The_inspector_edits_fields_unless_the_text_does_not_parse(string field, string? typed, string expected)
    {
        using var app = Inspect();
        app.Click("Specimen Variables");

        // A flag has no text to type into, so a null means that its row is clicked to toggle it.
        if (typed is null) app.Click(field);
        else app.TypeInto(field, typed);

        Assert.Equal(expected, Scenes.Find<Specimen>()!.Describe());
    }

    [Fact]
    public void The_inspector_shows_base_classes_only_when_asked_and_edits_their_private_fields()
    {
        using var app = Inspect();
        Assert.Equal(["Specimen Variables", "Specimen Methods"], Titles(Category("Specimen")));

        app.Click("Show base classes");
        app.Click("SpecimenBase Variables");
        app.TypeInto("secret", "7");

        Assert.Equal(4, Category("Specimen").Children.Count);
        // The 7 is typed behind the initial 1, giving 17, and reading it through Secret() shows
        // that the private field itself changed.
        Assert.Equal(17u, Scenes.Find<Specimen>()!.Secret());
    }

    [Fact]
    public void The_inspector_calls_methods_without_parameters_and_logs_their_results()
    {
        using var app = Inspect();
        var methods = Category("Specimen", "Specimen Methods", "Public Static Methods").Children;
        // Remembered so that entries logged while the console was being opened are left out of the
        // comparison.
        int lines = app.Log.Count;

        methods.ForEach(method => method.Press());

        Assert.Equal("<alpha=#66>public static <alpha=#FF>Void Nothing()", methods[1].Title);
        // Nothing() is pressed between the other two but returns no value and leaves no entry. A
        // result of several lines gets a tab before each.
        Assert.Equal(
            ["Invoking: public static String Lines()\n\tone\n\ttwo", "Invoking: public static List<Int32> Numbers()\n\t"],
            app.Log.Skip(lines).Select(entry => entry.Message));
    }

    [Fact]
    public void The_reopened_inspector_shows_the_object_as_it_is_now()
    {
        using var app = Inspect();
        app.Click("Specimen Variables");
        app.TypeInto("count", "7");

        Reopen();
        app.Click("Specimen Variables");
        // The 7 was appended to the 3, and the box now shows the field's current value.
        Assert.Equal("37", app.TextOf("count/Input"));

        Scenes.Find<Specimen>()!.SceneObject.Destroy();
        Reopen();
        Assert.False(app.Shows("Specimen Variables"));

        void Reopen()
        {
            app.Click("ConsoleClose");
            app.Click("Button Log");
        }
    }

    [Fact]
    public void Choosing_a_destroyed_object_searches_again()
    {
        using var app = Search();
        // The object goes after the search has listed it, so the row clicked next refers to
        // something that no longer exists.
        Scenes.Find<Specimen>()!.SceneObject.Destroy();

        app.Click("Subject<alpha=#88>");

        Assert.True(app.Shows("0 found"));
    }

    private static IEnumerable<string> Titles(CategoryNode category) => category.Children.Select(child => child.Title);

    /// <summary>
    /// Walks down from the root of the current view, one title per step. Single throws when a title
    /// is missing or appears twice, so a wrong path fails at once.
    /// </summary>
    private static CategoryNode Category(params string[] path) => path.Aggregate(
        DebugConsole.Instance!.CurrentView.Root,
        (parent, title) => (CategoryNode)parent.Children.Single(child => child.Title == title));

    /// <summary>
    /// The host's files must be in place before the game starts, because the scene order names the
    /// test scene as the only one to load.
    /// </summary>
    private static TestApp Start(InstallMode mode)
    {
        var app = new TestApp(new TestHost
        {
            Device = { InstallMode = mode },
            Files = { ["scenes/order.json"] = """["test"]""", ["scenes/test.json"] = Scene },
        });
        VinehopGame.Start();
        return app;
    }

    /// <summary>
    /// A developer build is used because there the console opens without a staff login.
    /// </summary>
    private static TestApp Search()
    {
        var app = Start(InstallMode.DeveloperBuild);
        app.Click("Button Log");
        app.Click("Find an object");
        app.TypeInto("Name", "subj");
        return app;
    }

    private static TestApp Inspect()
    {
        var app = Search();
        app.Click("Subject<alpha=#88>");
        return app;
    }
}

/// <summary>
/// Holds a private field one level above Specimen, so that it appears only once base classes are
/// shown.
/// </summary>
public abstract class SpecimenBase : Component
{
    /// <summary>
    /// Kept private and unsigned, so editing it also exercises a second integer type.
    /// </summary>
    [Authored] private uint secret = 1;

    public uint Secret() => secret;
}

public sealed class Specimen : SpecimenBase
{
    public int count = 3;
    public bool flag = true;
    public string word = "ape";

    public float Speed { get; set; } = 1.5f;

    public static List<int> Numbers() => [1];

    public static void Nothing()
    {
    }

    public static string Lines() => "one\ntwo";

    /// <summary>
    /// Takes a parameter, so the inspector must leave it out of the methods it offers to call.
    /// </summary>
    public static int WithParameter(int value) => value;

    /// <summary>
    /// Puts the editable members into one line, so that a single comparison also notices a change
    /// to the wrong one.
    /// </summary>
    public string Describe() => $"{count} {flag} {Speed} {word}";
}
