/*
 * Builds the command that turns the command line into a CampaignPlan, has CampaignRun play it with
 * progress on the console, and returns what Verdict.Print makes of the report as the exit code.
 */
using System.CommandLine;
using Tovrel.Playtest.Playing;

namespace Tovrel.Playtest.Campaign;

/// <summary>Plays a new save through the tutorial and the levels, as a sensible player would.</summary>
internal static class CampaignVerb
{
    public static Command Create()
    {
        // A plan with nothing set supplies the defaults below, so they are changed in CampaignPlan
        // and Habits, not here.
        var usual = new CampaignPlan();
        var seed = new Option<int>("--seed")
        {
            Description = "The same seed plays the same game.",
            DefaultValueFactory = _ => usual.Seed,
        };
        // Without a default the option yields null when left out, which the plan reads as the
        // whole campaign.
        var lastLevel = new Option<int?>("--last-level") { Description = "Stops after this level; 6 ends chapter 1." };
        // Both switches are false when left out and are negated in the plan, so a bare command
        // plays the tutorial and levels heroes up.
        var noTutorial = new Option<bool>("--no-tutorial") { Description = "Plays with the tutorial switched off." };
        var neverLevel = new Option<bool>("--never-level") { Description = "Never levels a hero up." };
        var videos = new Option<double>("--videos")
        {
            Description = "The share of the videos on offer to watch, from 0 to 1; twice that after a defeat.",
            DefaultValueFactory = _ => usual.Habits.VideoShare,
        };
        var tries = new Option<int>("--tries")
        {
            Description = "Fails after losing one level this many times.",
            DefaultValueFactory = _ => usual.MostTries,
        };
        var command = new Command("campaign", "Plays a new save through the tutorial and every level, by pointer.")
        {
            seed, lastLevel, noTutorial, neverLevel, videos, tries,
        };
        command.SetAction(given =>
        {
            var plan = new CampaignPlan
            {
                Seed = given.GetValue(seed),
                LastLevel = given.GetValue(lastLevel),
                WithTutorial = !given.GetValue(noTutorial),
                MostTries = given.GetValue(tries),
                Habits = new Habits { LevelsHeroes = !given.GetValue(neverLevel), VideoShare = given.GetValue(videos) },
            };
            CampaignReport report = CampaignRun.Play(plan, Console.Out);
            // The failure is handed over on its own because the report keeps it out of its JSON.
            return Verdict.Print(report, report.Failure);
        });
        return command;
    }
}
