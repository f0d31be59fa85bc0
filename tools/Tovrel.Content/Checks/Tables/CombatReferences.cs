/*
 * Checks that the ids in role, npc, skill, buff and buff type rows lead to rows that exist. Check
 * walks the first three tables itself and leaves both buff tables to CheckBuffs. Refers looks up 0
 * like any other id, while MayRefer skips it, so the choice between them decides whether a field
 * is optional. Nothing is returned: a broken reference becomes a fault on the row that holds it,
 * and the walk goes on.
 */
using Game;

namespace Tovrel.Content.Checks.Tables;

/// <summary>What roles, npcs, skills and buffs name in other tables.</summary>
internal static class CombatReferences
{
    public static void Check(TableSet tables)
    {
        foreach ((Row row, RoleConfigData role) in tables.Roles)
        {
            row.Refers(role.npcId1, tables.Npcs);
            row.Refers(role.npcId2, tables.Npcs);
            row.Refers(role.npcId3, tables.Npcs);
            row.Refers(role.RoleName, tables.Texts);
            row.Refers(role.quality, tables.Rarities);
            row.MayRefer(role.relevanceId, tables.Roles);
        }

        foreach ((Row row, NpcConfigData npc) in tables.Npcs)
        {
            row.MayRefer(npc.skillId1, tables.Skills);
            row.MayRefer(npc.skillId2, tables.Skills);
            row.Refers(npc.attribute.Keys, tables.Attributes);
            row.Refers(npc.animId, tables.Animations);
            row.MayRefer(npc.deadEffectId, tables.Effects);
        }

        foreach ((Row row, SkillConfigData skill) in tables.Skills)
        {
            row.Refers(skill.skillname, tables.Texts);
            row.Refers(skill.skilldesc, tables.Texts);
            row.MayRefer(skill.releaseEffect, tables.Effects);
            row.MayRefer(skill.hitEffect, tables.Effects);
            row.MayRefer(skill.buffId, tables.Buffs);
            row.MayRefer(skill.soundId, tables.Sounds);
            // What strParam0 means depends on the skill's type, so it is looked up as a bullet
            // only for the types that Shoots accepts.
            if (SkillRules.Shoots(skill))
            {
                row.Refers((int)skill.strParam0, tables.Bullets);
            }
        }

        CheckBuffs(tables);
    }

    private static void CheckBuffs(TableSet tables)
    {
        foreach ((Row row, BuffCfg buff) in tables.Buffs)
        {
            row.Refers(buff.buffTypeID, tables.BuffTypes);
            row.Require(buff.duration > 0, "must be above 0");
            // Has must come first, since the table's indexer throws for an absent id. A dangling
            // type is already reported above and counts here as changing no attribute.
            bool changesAttribute =
                tables.BuffTypes.Has(buff.buffTypeID) && tables.BuffTypes[buff.buffTypeID].buffType == BuffTypeEnum.Attribute;
            // HasLength reports a wrong length and returns false, so param is indexed only when it
            // holds two entries.
            if (changesAttribute && row.HasLength(buff.param, 2))
            {
                row.Refers(buff.param![0], tables.Attributes);
            }
        }

        foreach ((Row row, BuffTypeCfg type) in tables.BuffTypes)
        {
            row.Refers(type.effectId, tables.Effects);
            row.Require(type.maxLayer is -1 or > 0, "must be above 0, or -1 for no limit");
            row.Require(type.overlayType != BuffOverlayType.None, "is needed, or the buff never ends");
        }
    }
}
