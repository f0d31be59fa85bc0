using System.Globalization;

namespace Tovrel.Desktop.Tests.Support;

/// <summary>A private X display with a window manager, a mouse to move and a scratch folder, for running real programs.</summary>
internal sealed class VirtualDesktop : IDisposable
{
    public const int Width = 1400;
    public const int Height = 1200;

    // The stock rules grab the pointer at each press, and xdotool's moves then overtake its own clicks.
    private const string WindowManagerRules = """
        <openbox_config xmlns="http://openbox.org/3.4/rc">
          <keyboard><keybind key="A-F4"><action name="Close"/></keybind></keyboard>
          <mouse/>
        </openbox_config>
        """;

    private readonly ChildProcess server;
    private readonly List<ChildProcess> clients = [];
    private readonly string display;

    /// <param name="serverOptions">For Xvfb: "-extension", "GLX" makes a display without OpenGL.</param>
    public VirtualDesktop(params string[] serverOptions)
    {
        Assert.SkipUnless(OperatingSystem.IsLinux(), "The window tests need Xvfb.");
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-noreset", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", Folder, .. serverOptions]);
        Wait.Until(() => server.Output.Length > 0, server.Transcript);
        display = $":{server.Output[0]}";
        string rules = Path.Combine(Folder, "openbox.xml");
        File.WriteAllText(rules, WindowManagerRules);
        Start("openbox", ["--config-file", rules, "--startup", "echo ready"]).WaitForLine("ready");
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("tovrel-desktop-").FullName;

    public string DataFolder => Path.Combine(Folder, "data");

    /// <summary>Starts a program built beside the tests. It finds no sound device unless the variables name one.</summary>
    public ChildProcess Launch(string program, params (string Name, string? Value)[] variables) => Start(
        Path.Combine(AppContext.BaseDirectory, program),
        [],
        [("TOVREL_DataFolder", DataFolder), ("SDL_AUDIODRIVER", "none"), .. variables]);

    /// <summary>The window titled "Tovrel", once it shows.</summary>
    public DesktopWindow FindWindow() => new(this, Xdotool($"search --sync --onlyvisible --name ^Tovrel$")[0]);

    /// <summary>Runs a chain of xdotool commands with no pause between them, and returns what they print.</summary>
    public string[] Xdotool(FormattableString commands)
    {
        ChildProcess xdotool = Start("xdotool", commands.ToString(CultureInfo.InvariantCulture).Split(' '));
        Assert.True(xdotool.Finish() == 0, xdotool.Transcript());
        return xdotool.Output;
    }

    public Screenshot Photograph() => new(File.ReadAllBytes(Path.Combine(Folder, "Xvfb_screen0")));

    public void Dispose()
    {
        Enumerable.Reverse(clients).ToList().ForEach(client => client.Dispose());

        // Asked and not killed, the server removes its socket.
        server.Terminate();
        server.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private ChildProcess Start(string program, string[] arguments, params (string Name, string? Value)[] variables)
    {
        clients.Add(new ChildProcess(program, arguments, [("DISPLAY", display), ("WAYLAND_DISPLAY", null), .. variables]));
        return clients[^1];
    }
}
