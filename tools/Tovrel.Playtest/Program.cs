/*
 * Runs the probe if its verb comes first, and otherwise the verb that the parser finds. The
 * expected kinds of failure end as a single message on the error stream and exit code 1.
 */
using System.CommandLine;
using Tovrel.Desktop.Startup;
using Tovrel.Playtest.Bench;
using Tovrel.Playtest.Campaign;
using Tovrel.Playtest.Monkeying;
using Tovrel.Playtest.Screens;
using Tovrel.Playtest.Show;
using Tovrel.Playtest.Trials;

try
{
    // The bench's own child processes, whose start is timed, go round the command-line parser.
    return args is [Probe.Verb, .. var probe] ? Probe.Run(probe) : RunVerb(args);
}
catch (Exception e) when (e is HeadlessException or StartupException or FormatException)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}

// The parser's own exception handler is off, so that a verb's exceptions reach the catch above.
static int RunVerb(string[] args) => new RootCommand("Plays and photographs Tovrel.")
{
    CampaignVerb.Create(),
    HeroesVerb.Create(),
    MonkeyVerb.Create(),
    BenchVerb.Create(),
    ShowVerb.Create(),
    ScreensVerb.Create(),
}.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
