/*
 * Starts the desktop program as a child process and checks how it answers options and how it gives
 * up: with a non-zero exit code and exactly one line that names the cause. Most cases go through
 * AssertFailsWith, which also disposes the process. The scratch folder is new for each test and
 * serves as data folder, as home for a copy of the program, or as both. Tests that need a window
 * use a VirtualDisplay, which has a data folder of its own.
 */
namespace Vinehop.Desktop.Tests;

public sealed class LaunchTests : IDisposable
{
    private const string Program = "Vinehop.Desktop.dll";

    private readonly DirectoryInfo scratch = Directory.CreateTempSubdirectory("vinehop-launch");

    [Theory]
    [InlineData("--help", "--install-mode")]
    [InlineData("--version", "1.0.0")]
    public void Answers_questions_without_a_display(string option, string answer)
    {
        using var game = new ChildProcess("dotnet", [ChildProcess.BesideTests(Program), option]);
        Assert.Equal(0, game.AwaitExit());
        Assert.Contains(game.Lines, line => line.Contains(answer));
    }

    /// <summary>
    /// The first string is the hint expected in the output; the rest are the options passed, so
    /// "--data-dir" alone tests a missing value and the row ending in "" an empty one.
    /// </summary>
    [Theory]
    [InlineData("--sideways", "--sideways")]
    [InlineData("whole number", "--seed", "many")]
    [InlineData("'store'", "--install-mode", "pirate")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("needs a folder", "--data-dir", "")]
    public void A_bad_option_is_one_line(string hint, params string[] options) =>
        AssertFailsWith(hint, new ChildProcess("dotnet", [ChildProcess.BesideTests(Program), .. options]));

    [SkippableFact]
    public void No_display_is_one_line()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only on Linux can a process be kept from the display.");
        AssertFailsWith("no display", Start(ChildProcess.BesideTests(Program), scratch.FullName));
    }

    /// <summary>
    /// The data folder given is the path of the program's own file, where no folder can be created.
    /// </summary>
    [Fact]
    public void A_data_folder_that_cannot_be_made_is_one_line() =>
        AssertFailsWith("data folder", Start(ChildProcess.BesideTests(Program), dataFolder: ChildProcess.BesideTests(Program)));

    [Fact]
    public void A_pipe_in_place_of_the_data_folder_lock_is_one_line()
    {
        if (!OperatingSystem.IsLinux()) return;

        using (var mkfifo = new ChildProcess("mkfifo", [Path.Combine(scratch.FullName, "running.lock")])) mkfifo.AwaitExit();
        AssertFailsWith("not a file", Start(ChildProcess.BesideTests(Program), scratch.FullName));
    }

    /// <summary>Such a lock could not be opened, and a second copy would run beside the first, each saving over the other.</summary>
    [Fact]
    public void A_folder_in_place_of_the_data_folder_lock_is_one_line()
    {
        Directory.CreateDirectory(Path.Combine(scratch.FullName, "running.lock"));
        AssertFailsWith("not a file", Start(ChildProcess.BesideTests(Program), scratch.FullName));
    }

    [Fact]
    public void Missing_content_is_one_line()
    {
        // The copy lies in the scratch folder without content beside it.
        CopyProgram();
        AssertFailsWith("content folder", Start(Path.Combine(scratch.FullName, Program), scratch.FullName));
    }

    [SkippableFact]
    public void Content_that_the_game_scene_cannot_load_is_one_line()
    {
        using var display = new VirtualDisplay();
        CopyProgram(withDrawing: true);
        var content = Path.Combine(scratch.FullName, "content");
        Directory.CreateDirectory(Path.Combine(content, "levels"));
        var shipped = ContentFolder.Locate()!;
        // Everything but the levels is linked to save copying. The levels are real copies, since
        // writing through a link would damage the shipped file.
        foreach (var entry in Directory.GetFileSystemEntries(shipped).Where(entry => Path.GetFileName(entry) != "levels"))
            File.CreateSymbolicLink(Path.Combine(content, Path.GetFileName(entry)), entry);
        foreach (var file in Directory.GetFiles(Path.Combine(shipped, "levels")))
            File.Copy(file, Path.Combine(content, "levels", Path.GetFileName(file)));
        // This is JSON cut off in the middle of its first object.
        File.WriteAllText(Path.Combine(content, "levels", "normal.json"), "[{");

        AssertFailsWith("levels/normal.json", display.StartCopy(Path.Combine(scratch.FullName, Program)));
    }

    [SkippableFact]
    public void A_data_folder_is_held_for_as_long_as_a_copy_runs()
    {
        using var display = new VirtualDisplay();
        // The second copy is started while the probe still runs on the same data folder. Leaving
        // the using block ends the probe, and the start below shows that the folder is free again.
        using (display.StartProbe("swing")) AssertFailsWith("another running copy", display.StartGame());

        using var afterTheKill = display.StartProbe("swing");
        Assert.Equal(0, afterTheKill.Terminate());
    }

    /// <summary>A lock that may be read but not written still keeps a second copy out, each saving over the other.</summary>
    [SkippableFact]
    public void A_read_only_lock_still_holds_the_data_folder()
    {
        using var display = new VirtualDisplay();
        string path = Path.Combine(display.DataFolder, "running.lock");
        // No game has run yet, so the folder must be made before the lock can be put in it.
        Directory.CreateDirectory(display.DataFolder);
        File.WriteAllBytes(path, []);
        // Declared after the display, this is disposed before it. The mark has to be gone by then,
        // because the display deletes the folder and an unchangeable file cannot be deleted.
        using var unwritable = Unwritable(path);

        using (display.StartProbe("swing")) AssertFailsWith("another running copy", display.StartGame());
    }

    public void Dispose() => scratch.Delete(recursive: true);

    private void CopyProgram(bool withDrawing = false)
    {
        // The drawing library is left out unless asked for, as a start that fails over missing
        // content ends before it is needed.
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory).Where(file => withDrawing || !file.Contains("libSkia")))
            File.Copy(file, Path.Combine(scratch.FullName, Path.GetFileName(file)));
    }

    /// <summary>Makes a file read-only until disposed: for root, whom permissions do not stop, by marking it unchangeable.</summary>
    private static ReadOnlyMark Unwritable(string path)
    {
        if (!OperatingSystem.IsLinux()) throw new SkipException("The file is made read-only with Linux's tools.");
        File.SetUnixFileMode(path, UnixFileMode.UserRead);
        // The attribute is tried only for root, and the record remembers whether setting it
        // worked, so that only a mark really made is taken off.
        var mark = new ReadOnlyMark(path, Environment.UserName == "root" && Attributes(path, "+i"));
        try
        {
            // Opening the file for writing is the real test: neither the mode nor the attribute is
            // sure to hold on every system. If it opens, the mark is undone and the test skipped.
            File.OpenWrite(path).Dispose();
        }
        catch (UnauthorizedAccessException)
        {
            return mark;
        }

        mark.Dispose();
        throw new SkipException($"{path} could not be made read-only here.");
    }

    private static bool Attributes(string path, string change)
    {
        if (!File.Exists("/usr/bin/chattr")) return false;

        using var chattr = new ChildProcess("/usr/bin/chattr", [change, path]);
        return chattr.AwaitExit() == 0;
    }

    private sealed record ReadOnlyMark(string Path, bool Unchangeable) : IDisposable
    {
        public void Dispose()
        {
            // The read-only mode can stay, since deleting a file depends on the rights to its
            // folder.
            if (Unchangeable) Attributes(Path, "-i");
        }
    }

    private static ChildProcess Start(string program, string dataFolder) => new("dotnet", [program, "--data-dir", dataFolder]);

    /// <summary>
    /// Takes ownership of the process. The output is read only after the exit, and a stack trace or
    /// a second line fails the check just as a missing hint does.
    /// </summary>
    private static void AssertFailsWith(string hint, ChildProcess game)
    {
        using (game)
        {
            Assert.NotEqual(0, game.AwaitExit());
            Assert.Contains(hint, Assert.Single(game.Lines));
        }
    }
}
