using Tovrel.Desktop;
using Tovrel.Desktop.Startup;

return DesktopHost.Run(() =>
{
    if (!Game.Boot.Load())
    {
        throw new StartupException($"the content in {Runtime.Options.ContentFolder} is missing or damaged.");
    }
});
