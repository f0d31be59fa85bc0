using System.CommandLine;
using Tovrel.Desktop.Startup;
using Tovrel.Playtest.Campaign;
using Tovrel.Playtest.Monkeying;
using Tovrel.Playtest.Screens;
using Tovrel.Playtest.Show;
using Tovrel.Playtest.Trials;

var root = new RootCommand("Plays and photographs Tovrel.")
{
    CampaignVerb.Create(),
    HeroesVerb.Create(),
    MonkeyVerb.Create(),
    ShowVerb.Create(),
    ScreensVerb.Create(),
};
try
{
    return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (Exception e) when (e is HeadlessException or StartupException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
