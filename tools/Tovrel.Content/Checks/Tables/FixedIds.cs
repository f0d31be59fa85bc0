using System.Reflection;
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>The rows and atlases that code names, taken from its classes of constants where it has them.</summary>
internal static class FixedIds
{
    public static void Check(TableSet tables)
    {
        tables.Sounds.Needs(ValuesOf<int>(typeof(SoundIds)));
        tables.Effects.Needs(ValuesOf<int>(typeof(EffectIds)));
        tables.Texts.Needs(ValuesOf<int>(typeof(TextIds)));
        tables.Maps.Needs(ValuesOf<int>(typeof(MapIds)));
        tables.Skills.Needs(ValuesOf<int>(typeof(SkillIds)));
        tables.Attributes.Needs(Enum.GetValues<AttributeType>().Cast<int>());
        tables.Params.Needs([0]);
        tables.Teams.Needs([1]);
        tables.Shop.Needs([1, 101, 102, 103, 104]);
        tables.Rarities.Needs(Enumerable.Range(1, 4));
        tables.Welfare.Needs(Enumerable.Range(1, 4));
        tables.Attendance.Needs(Enumerable.Range(1, 7));
        tables.LoginRewards.Needs(Enumerable.Range(1, 7));
        tables.Roles.Needs(Enumerable.Range(1, CastRules.StartingHeroes));
        tables.Chapters.Needs(Enumerable.Range(1, CampaignRules.ChapterCount));
        tables.Levels.Needs(Enumerable.Range(1, CampaignRules.LevelCount));

        // The lottery looks for fixed draws under the level's id, whichever grid the map names.
        tables.Grids.Needs(tables.Levels.Select(level => level.Row.Id));
    }

    /// <summary>The static fields of a class that hold a <typeparamref name="T"/>.</summary>
    public static IEnumerable<T> ValuesOf<T>(Type constants) =>
        constants.GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => field.GetValue(null)).OfType<T>();
}
