using Game;
using Tovrel.Content.Checks.Tables;

namespace Tovrel.Content.Checks;

/// <summary>The rules that the design tables must keep, among themselves and towards the assets that they name.</summary>
internal static class TableChecks
{
    /// <summary>Each round relies on the last: rows have their fields, what they name exists, the rules hold.</summary>
    /// <exception cref="Baking.ContentFaultsException">The faults of the first round that has any.</exception>
    public static void Run(CheckedContent content)
    {
        // A folder with none of the game's tables is not the game's content.
        if (!FixedIds.ValuesOf<string>(typeof(TableNames)).Any(name => content.Sources.Files.Contains(TableSet.FileOf(name))))
        {
            return;
        }

        var tables = new TableSet(content);
        content.Faults.ThrowIfAny();

        FixedIds.Check(tables);
        CombatReferences.Check(tables);
        CampaignReferences.Check(tables);
        ParamRules.Check(tables);
        RewardRules.Check(tables);
        content.Faults.ThrowIfAny();

        CastRules.Check(tables);
        SkillRules.Check(tables);
        BoardRules.Check(tables);
        CampaignRules.Check(tables);
        new AssetReferences(tables, content).Check();
        content.Faults.ThrowIfAny();
    }
}
