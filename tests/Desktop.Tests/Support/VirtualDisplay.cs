using System.Buffers.Binary;

namespace Vinehop.Desktop.Tests;

/// <summary>An X server of the test's own, with a pointer and keys to drive and a picture to look at.</summary>
public sealed class VirtualDisplay : IDisposable
{
    // In a European time zone the game would open on its consent popup.
    private static readonly (string, string) TimeZone = ("TZ", "America/New_York");

    private readonly DirectoryInfo scratch;
    private readonly ChildProcess server;
    private readonly (string, string) display;

    /// <summary>Skips the test where the tools are missing, except in CI, where that is a failure.</summary>
    public VirtualDisplay(int width = 1280, int height = 1200)
    {
        const string Reason = "Window tests need Xvfb and xdotool.";
        bool available = IsInstalled("Xvfb") && IsInstalled("xdotool");
        Assert.True(available || Environment.GetEnvironmentVariable("CI") != "true", Reason);
        Skip.IfNot(available, Reason);

        scratch = Directory.CreateTempSubdirectory("vinehop-display");
        server = new("Xvfb", ["-displayfd", "1", "-noreset", "-screen", "0", $"{width}x{height}x24", "-fbdir", scratch.FullName]);
        server.Await(() => server.Lines.Any(IsNumber), "the display's number");
        display = ("DISPLAY", $":{server.Lines.First(IsNumber)}");

        static bool IsNumber(string line) => int.TryParse(line, out _);
    }

    public string DataFolder => Path.Combine(scratch.FullName, "data");

    /// <summary>The id of the game's window, once it is shown.</summary>
    public string Window => Do("search", "--sync", "--onlyvisible", "--name", $"^{VinehopGame.Title}$")[0];

    /// <summary>The window's place, in pixels from the top left of the display.</summary>
    public Rect WindowArea
    {
        get
        {
            var facts = Do("getwindowgeometry", "--shell", Window).Select(line => line.Split('='))
                .ToDictionary(fact => fact[0], fact => int.Parse(fact[1]));
            return new Rect(facts["X"], facts["Y"], facts["WIDTH"], facts["HEIGHT"]);
        }
    }

    public ChildProcess StartGame(params string[] options) => StartCopy(ChildProcess.BesideTests("Vinehop.Desktop.dll"), options);

    /// <summary>Starts a copy of the game that lies elsewhere, with the content beside it.</summary>
    public ChildProcess StartCopy(string program, params string[] options) =>
        new("dotnet", [program, "--data-dir", DataFolder, .. options], display, TimeZone);

    /// <summary>Shows a test scene and waits for its first frame.</summary>
    public ChildProcess StartProbe(string scene, bool withGl = true)
    {
        (string, string)[] withoutGl = [("SDL_OPENGL_LIBRARY", "missing"), ("SDL_EGL_LIBRARY", "missing")];
        string[] arguments = [typeof(ProbeProgram).Assembly.Location, scene, DataFolder];
        var probe = new ChildProcess("dotnet", arguments, [display, TimeZone, .. withGl ? [] : withoutGl]);
        probe.Await("ready");
        return probe;
    }

    /// <summary>Runs an xdotool command and gives its output.</summary>
    public IReadOnlyList<string> Do(params string[] command)
    {
        using var tool = new ChildProcess("xdotool", command, display);
        Assert.True(tool.AwaitExit() == 0, string.Join('\n', tool.Lines));
        return tool.Lines;
    }

    /// <summary>Moves the pointer to a pixel, counted from the window's top left.</summary>
    public void PointAt(int x, int y) => Do("mousemove", "--window", Window, $"{x}", $"{y}");

    /// <summary>What the window shows now.</summary>
    public Texture Capture()
    {
        // The server keeps its picture in an XWD file: a big-endian header, a colour table, then rows of BGRX.
        var area = WindowArea;
        byte[] dump = File.ReadAllBytes(Path.Combine(scratch.FullName, "Xvfb_screen0"));
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
        int start = Header(0) + Header(19) * 12, rowBytes = Header(12);

        var picture = new Texture((int)area.Width, (int)area.Height);
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                int at = start + ((int)area.Y + y) * rowBytes + ((int)area.X + x) * 4;
                picture.SetPixel(x, picture.Height - 1 - y, Color.FromBytes(dump[at + 2], dump[at + 1], dump[at]));
            }
        }

        return picture;
    }

    public void Dispose()
    {
        // Asked rather than killed, the server removes its socket.
        server.Terminate();
        server.Dispose();
        scratch.Delete(recursive: true);
    }

    private static bool IsInstalled(string tool) => OperatingSystem.IsLinux()
        && Environment.GetEnvironmentVariable("PATH")!.Split(':').Any(folder => File.Exists(Path.Combine(folder, tool)));
}
