using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Tovrel.Content.Baking;

namespace Tovrel.Content.Checks.Tables;

/// <summary>
/// A row's place in its file, to lay faults at. The checks read the source text of their first argument and blame the first field
/// that it mentions, so <c>row.Require(map.heroMax > 0, "must be above 0")</c> reports heroMax, on heroMax's line.
/// </summary>
internal sealed partial class Row(string file, int line, int id, Type type, Faults faults)
{
    public int Id => id;

    /// <summary>How faults name the row: its id, after its guide's in the table of guides.</summary>
    public string Label { get; init; } = $"{id}";

    /// <summary>The line of each member that the row has.</summary>
    public Dictionary<string, int> Lines { get; } = [];

    public void Fail(string field, string problem) =>
        faults.Add(file, Lines.GetValueOrDefault(field, line), $"row {Label}: {$"{field} {problem}".Trim()}");

    /// <returns>Whether it holds.</returns>
    public bool Require(bool holds, string problem, [CallerArgumentExpression(nameof(holds))] string source = "")
    {
        if (!holds)
        {
            Fail(
                Word().Matches(source).Select(word => word.Value).FirstOrDefault(word => type.GetField(word) is not null, ""),
                problem);
        }

        return holds;
    }

    public void Refers<T>(int other, Table<T> table, [CallerArgumentExpression(nameof(other))] string source = "") =>
        Require(table.Has(other), $"names row {other} of {table.Name}, which does not exist", source);

    public void Refers<T>(IEnumerable<int>? others, Table<T> table, [CallerArgumentExpression(nameof(others))] string source = "")
    {
        foreach (int other in others ?? [])
        {
            Refers(other, table, source);
        }
    }

    /// <summary>For a field where 0 means none.</summary>
    public void MayRefer<T>(int other, Table<T> table, [CallerArgumentExpression(nameof(other))] string source = "")
    {
        if (other != 0)
        {
            Refers(other, table, source);
        }
    }

    public bool HasLength<T>(List<T>? list, int length, [CallerArgumentExpression(nameof(list))] string source = "") =>
        Require(list?.Count == length, $"needs {length} numbers, not {list?.Count ?? 0}", source);

    public void InRange(float value, float least, float most, [CallerArgumentExpression(nameof(value))] string source = "") =>
        Require(value >= least && value <= most, $"has {value} where {least} to {most} is allowed", source);

    public void AreWeights(IEnumerable<int>? weights, [CallerArgumentExpression(nameof(weights))] string source = "") =>
        Require(weights?.Sum() > 0 && weights.Min() >= 0, "needs weights of 0 or more, and one above 0", source);

    public void CountsFrom<T>(Dictionary<int, T>? map, int first, [CallerArgumentExpression(nameof(map))] string source = "") =>
        Require(
            map?.Keys.SequenceEqual(Enumerable.Range(first, map.Count)) ?? true,
            $"needs keys that count up from {first}", source);

    [GeneratedRegex(@"\w+")]
    private static partial Regex Word();
}
