/*
 * Starts the desktop program under conditions in which it must refuse to run, and checks that it
 * says why and leaves the player's files alone. The conditions are bad environment variables, a
 * display without OpenGL, a broken settings file and a copy that is already running. Every refusal
 * goes through AssertRefused, which expects exit code 1 and a single error line.
 */
namespace Tovrel.Desktop.Tests;

public sealed class BadStartTests : IDisposable
{
    private const string Program = "Tovrel.Desktop";

    private readonly VirtualDesktop desktop = new();

    public void Dispose() => desktop.Dispose();

    /// <summary>
    /// Nothing can be created below /dev/null, which is no directory, so that row fails on the path
    /// itself.
    /// </summary>
    [Theory]
    [InlineData("DISPLAY", null, "no display")]
    [InlineData("DISPLAY", ":4093", "no display")]
    [InlineData("SDL_VIDEODRIVER", "offscreen", "no display")]
    [InlineData("TOVREL_OpenGuide", "perhaps", "OpenGuide")]
    [InlineData("TOVREL_SaveKey", "short", "SaveKey")]
    [InlineData("TOVREL_DataFolder", "/proc", "/proc cannot be written")]
    [InlineData("TOVREL_DataFolder", "/dev/null/tovrel", "/dev/null/tovrel cannot be written")]
    public void A_start_that_cannot_work_says_why_and_changes_nothing(string variable, string? value, string reason)
    {
        AssertRefused(desktop.Launch(Program, (variable, value)), reason);

        Assert.False(Directory.Exists(desktop.DataFolder));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_display_without_OpenGL_is_named_and_the_data_folder_is_left_as_it_was(bool hasSave)
    {
        // This X server runs without GLX, so a display is there but OpenGL is not. It has a data
        // folder of its own, and that is the one to check.
        using var withoutOpenGL = new VirtualDesktop("-extension", "GLX");
        string save = Path.Combine(withoutOpenGL.DataFolder, "player.dat");
        string log = Path.Combine(withoutOpenGL.DataFolder, "tovrel.log");
        if (hasSave)
        {
            Directory.CreateDirectory(withoutOpenGL.DataFolder);
            File.WriteAllText(save, "the player's");
            File.WriteAllText(log, "the last launch's");
        }

        AssertRefused(withoutOpenGL.Launch(Program), "no usable OpenGL");

        string[] left = Directory.Exists(withoutOpenGL.DataFolder) ? Directory.GetFileSystemEntries(withoutOpenGL.DataFolder) : [];
        // Sorting puts player.dat before tovrel.log, as in the expected list. Without a save, both
        // a missing and an empty folder pass.
        Assert.Equal(hasSave ? [save, log] : [], left.Order());
        if (hasSave)
        {
            Assert.Equal("the player's", File.ReadAllText(save));
            Assert.Equal("the last launch's", File.ReadAllText(log));
        }
    }

    [Theory]
    [InlineData("{ \"OpenGuide\": ")]
    [InlineData(null)]
    public void A_settings_file_that_is_damaged_or_missing_is_named(string? text)
    {
        // The program runs from a copy, so its settings file can be damaged or left out without
        // touching the one that the other tests start with.
        string copy = Directory.CreateDirectory(Path.Combine(desktop.Folder, "program")).FullName;
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory).Where(file => !file.EndsWith("appsettings.json")))
        {
            File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        }

        // With null no file is written, and since the copy above skipped it, this is the missing
        // case.
        if (text is not null)
        {
            File.WriteAllText(Path.Combine(copy, "appsettings.json"), text);
        }

        AssertRefused(desktop.Launch(Path.Combine(copy, Program)), $"{copy}/appsettings.json cannot be read");
        Assert.False(Directory.Exists(desktop.DataFolder));
    }

    [Fact]
    public void A_second_copy_is_turned_away_until_the_first_has_ended()
    {
        ChildProcess first = desktop.Launch(Program);
        // The first copy must have its window up before the second is launched, or the two would
        // race to be first.
        desktop.FindWindow();

        AssertRefused(desktop.Launch(Program), "another copy is already running");
        Assert.Equal(0, first.Terminate());

        ChildProcess third = desktop.Launch(Program);
        desktop.FindWindow();
        Assert.False(third.HasExited);
    }

    private static void AssertRefused(ChildProcess program, string reason)
    {
        Assert.Equal(1, program.Finish());
        // Single fails on silence as well as on a second line, so the reason has to be the only
        // thing said.
        Assert.Contains(reason, Assert.Single(program.Errors));
    }
}
