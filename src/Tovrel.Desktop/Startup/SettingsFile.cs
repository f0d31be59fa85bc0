using System.Text;
using Microsoft.Extensions.Configuration;

namespace Tovrel.Desktop.Startup;

/// <summary>Reads appsettings.json beside the program; the variable TOVREL_Name overrides the value Name.</summary>
internal static class SettingsFile
{
    private const int SaveKeyBytes = 16;

    public static AppSettings Read()
    {
        AppSettings settings = Bind();

        // With a key that the cipher refuses, the game would play on and never save.
        return Encoding.UTF8.GetByteCount(settings.SaveKey ?? "") == SaveKeyBytes
            ? settings
            : throw new StartupException($"the setting SaveKey must be {SaveKeyBytes} plain characters long.");
    }

    private static AppSettings Bind()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "appsettings.json");
        try
        {
            var values = new ConfigurationBuilder().AddJsonFile(path).AddEnvironmentVariables("TOVREL_").Build();
            return values.Get<AppSettings>() ?? new AppSettings();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            throw new StartupException($"the settings file {path} cannot be read: {e.GetBaseException().Message}");
        }
        catch (InvalidOperationException e)
        {
            throw new StartupException($"a setting in {path} or in a TOVREL_ variable is wrong: {e.Message}");
        }
    }
}
