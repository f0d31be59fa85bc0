namespace Tovrel.Content.Checks;

/// <summary>The rules that the design tables must keep, among themselves and towards the assets that they name.</summary>
internal static class TableChecks
{
    private static readonly Action<CheckedContent>[] Rules = [];

    public static void Run(CheckedContent content) => Array.ForEach(Rules, rule => content.Faults.Try(() => rule(content)));
}
