/*
 * Looks up the asset behind each name that a row holds or that is built from its values, and
 * records a fault where there is none. Check runs the groups in turn and throws nothing for a
 * missing asset, so one run can report many. Where a scene, cell or unit is found, its children or
 * animation states are examined too. Ids are followed through the tables' indexers without a test,
 * so the round that checks references has to come first.
 */
using System.Runtime.CompilerServices;
using Game;
using Tovrel.Engine.Animation;
using Tovrel.Engine.Audio;
using Tovrel.Engine.Rendering;

namespace Tovrel.Content.Checks.Tables;

/// <summary>The sprites, templates, scenes, clips and animation states that rows name, and what they hold.</summary>
internal sealed class AssetReferences(TableSet tables, CheckedContent content)
{
    /// <summary>
    /// Paths of children, from the root of a grid's cell template, that CheckScenes looks for.
    /// </summary>
    private static readonly string[] CellMarks = ["EmbattleCell/BeChoose", "EmbattleCell/BeChoose0", "EmbattleCell/Hint"];

    public void Check()
    {
        CheckSprites();
        CheckScenes();
        CheckUnits();
        tables.Skills.Require(content.Find<GameObject>("SkillPrefab") is not null, "skills need the template \"SkillPrefab\"");
        foreach ((Row row, EffectCfg effect) in tables.Effects)
        {
            Find<GameObject>(row, effect.strResName);
            row.Require(effect.scale > 0, "must be above 0 (1000 is the template's own size)");
        }

        foreach ((Row row, BulletCfgData bullet) in tables.Bullets)
        {
            Find<GameObject>(row, bullet.strResName);
            row.Require(bullet.scale > 0, "must be above 0");
        }

        // A sound without a name is passed over, so a row may stand for silence.
        foreach ((Row row, SoundConfigData sound) in tables.Sounds.Where(sound => !string.IsNullOrEmpty(sound.Data.strResName)))
        {
            Find<AudioClip>(row, sound.strResName!);
        }
    }

    /// <summary>
    /// The source parameter receives the text of the caller's key argument, such as
    /// effect.strResName, and goes on to Require, which would otherwise be given only this method's
    /// own condition. The asset is returned even when null, so callers that look inside it must
    /// test it.
    /// </summary>
    private object? Find<T>(Row row, string key, [CallerArgumentExpression(nameof(key))] string source = "")
    {
        object? asset = content.Find<T>(key);
        row.Require(
            asset is not null, $"needs the {(typeof(T) == typeof(GameObject) ? "template" : typeof(T).Name)} \"{key}\"", source);
        return asset;
    }

    private void CheckSprites()
    {
        foreach (string atlas in FixedIds.ValuesOf<string>(typeof(AtlasNames))
            .Where(atlas => content.Find<SpriteAtlas>(atlas) is null))
        {
            // No row names an atlas, as the names come from AtlasNames in the game's code, so the
            // fault is put on the sprite folder.
            content.Faults.Add($"sprites/{atlas}", 1, "the game draws from this atlas, and it has no sprites");
        }

        tables.Roles.Require(
            content.Find<Sprite>($"{AtlasNames.RoleImg}/icongray") is not null, "locked heroes need the sprite RoleImg/icongray");
        foreach ((Row row, RoleConfigData hero) in tables.Heroes)
        {
            Find<Sprite>(row, $"{AtlasNames.Common}/role_quality{hero.quality}");
            Find<Sprite>(row, $"{AtlasNames.Icons}/herotype{(int)hero.profession}");
            // The index starts at 0 and the sprite names at 1: the hero's first npc needs strImg
            // followed by 1, the second strImg followed by 2.
            foreach ((int index, int npcId) in TableSet.NpcIdsOf(hero).Index())
            {
                Find<Sprite>(row, $"{AtlasNames.RoleImg}/{hero.strImg}{index + 1}");
                Find<Sprite>(row, $"{AtlasNames.RoleIcon}/{hero.strIcon}{index + 1}");
                // This name stands in the npc's row, not the hero's, so the fault goes there.
                Find<Sprite>(tables.Npcs.RowOf(npcId), $"{AtlasNames.RoleImg}/{tables.Npcs[npcId].strResName}");
            }
        }

        // An empty icon exempts the skill from the button check as well.
        foreach ((Row row, SkillConfigData skill) in tables.Skills.Where(skill => skill.Data.strSkillIcon != ""))
        {
            Find<Sprite>(row, $"{AtlasNames.Icons}/{skill.strSkillIcon}");
            Find<Sprite>(row, $"{AtlasNames.SkillUI}/{skill.strSkillButton}");
        }

        foreach ((Row row, ChapterConfigData chapter) in tables.Chapters)
        {
            Find<Sprite>(row, $"{AtlasNames.Main}/{chapter.strChapterTitleIcon}");
            Find<Sprite>(row, $"{AtlasNames.Main}/{chapter.strChapterBGSmall}");
        }
    }

    private void CheckScenes()
    {
        foreach ((Row row, MapConfigData map) in tables.Maps)
        {
            // Find has already reported a missing scene, so the pattern only skips the checks of
            // its contents. The main scene needs to exist but has no board to check.
            if (Find<Scene>(row, map.strResName ?? "") is GameObject scene && map.id != MapIds.Main)
            {
                Transform? centre = scene.Transform.Find("EmbattleCenter");
                // A missing EmbattleCenter fails the pattern too. The position must be exactly 0,
                // while the direction has some play: for a forward vector of length 1, -0.9999
                // allows about 0.8° off the half turn.
                row.Require(
                    centre is { Position: { X: 0, Y: 0, Z: 0 }, Forward.Z: < -0.9999f },
                    "needs a scene with EmbattleCenter at the origin, turned 180° about y", nameof(map.strResName));
                Find<GameObject>(row, "SeatCell");
            }
        }

        foreach ((Row row, BattleConfigData grid) in tables.Grids)
        {
            var cell = (GameObject?)Find<GameObject>(row, grid.strResName);
            // Without a template no mark is reported, since the missing template is already a
            // fault.
            foreach (string mark in CellMarks.Where(mark => cell is not null && cell.Transform.Find(mark) is null))
            {
                row.Fail(nameof(grid.strResName), $"needs a template with the child {mark}");
            }
        }
    }

    private void CheckUnits()
    {
        foreach ((Row row, NpcConfigData npc) in tables.Npcs)
        {
            if (Find<GameObject>(row, npc.strResName) is not GameObject unit)
            {
                continue;
            }

            Animator? animator = unit.GetComponentInChildren<Animator>();
            EntityAnimCfg names = tables.Animations[npc.animId];
            string[] states =
            [
                names.strState0, names.strState1, names.strState2, names.strState3,
                names.strState4, names.strState5, names.strState6,
            ];
            // An empty name means that the row asks for no such state. Without an Animator the
            // comparison gives null, which is not true, so each named state is reported.
            foreach (string state in states.Where(state => state != "" && animator?.HasState(state) != true))
            {
                row.Fail(nameof(npc.animId), $"names the state \"{state}\", which the template \"{npc.strResName}\" lacks");
            }
        }
    }
}
