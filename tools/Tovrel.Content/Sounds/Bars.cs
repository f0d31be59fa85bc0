/*
 * Reads the "|" notation of a track or chord line and lays it out in time, measured in bars. The
 * constructor splits the lines into bars and checks their step counts; Fill then repeats those
 * bars over a section and merges holds into the steps they lengthen. Each step keeps its source
 * line, so that a later fault can point to it.
 */
namespace Tovrel.Content.Sounds;

/// <summary>A line of a section: bars between "|", each divided evenly among its words.</summary>
internal sealed class Bars
{
    private const string Hold = "-";
    private const string Rest = ".";

    private static readonly int[] Divisions = [1, 2, 4, 8, 16];

    private readonly List<(string[] Words, SourceLine Line)> bars = [];

    /// <summary>Reads the lines of one track; each continues the one before.</summary>
    public Bars(IEnumerable<SourceLine> lines)
    {
        foreach (var line in lines)
        {
            line.RefuseUnread();
            foreach (var (index, bar) in string.Join(' ', line.Words).Split('|').Index())
            {
                string[] words = bar.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                // The bar number counts from the start of this line. A "|" at either end makes an
                // empty bar, which has 0 steps and is refused.
                if (!Divisions.Contains(words.Length))
                {
                    throw line.Error($"bar {index + 1} has {words.Length} steps; a bar has 1, 2, 4, 8 or 16");
                }

                bars.Add((words, line));
            }
        }
    }

    public int Count => bars.Count;

    /// <summary>What is played, in bars from the section's start, when the line repeats to fill the section.</summary>
    public List<Step> Fill(int sectionBars)
    {
        if (sectionBars % Count != 0)
        {
            throw bars[^1].Line.Error($"{Count} bars do not repeat evenly in a section of {sectionBars}");
        }

        var steps = new List<Step>();
        for (int bar = 0; bar < sectionBars; bar++)
        {
            var (words, line) = bars[bar % Count];
            double length = 1.0 / words.Length;
            foreach (var (index, word) in words.Index())
            {
                // In a first bar "G - . D" each step is 0.25 long: G starts at 0 and grows to 0.5,
                // and D starts at 0.75.
                if (word != Hold)
                {
                    steps.Add(new Step(word, bar + index * length, length, line));
                }
                else if (steps.Count > 0)
                {
                    steps[^1] = steps[^1] with { Length = steps[^1].Length + length };
                }
                else
                {
                    throw line.Error("there is no note to hold");
                }
            }
        }

        // Rests go only now, because a hold after a rest must lengthen the rest and not the note
        // before it.
        steps.RemoveAll(step => step.Word == Rest);
        return steps;
    }

    public readonly record struct Step(string Word, double Start, double Length, SourceLine Line);
}
