/*
 * Works out which enemies each part of a battle gets, and asks for them to be spawned.
 * EnemyEmbattleRandomCalculate picks the kind of wave from the current part and returns rows of
 * role, star, level and cell; EnemyRoleLoad takes such rows and sends one BATTLEMAP_CREATENPC
 * notice for each. A shared counter calls back when the last unit is complete. Init must have set
 * the map, the part and the role pool before a wave is worked out.
 */
namespace Game;

// Which enemies a part has, and where they stand.
public sealed partial class BattleMapProxy
{
    /// <summary>
    /// OpeningWave reads entry 2 + part of its table row, so a higher value here needs a longer
    /// row.
    /// </summary>
    private const int OpeningParts = 3;

    private List<int> m_EnemyRandomRoleIdPool = [];

    /// <summary>The front column first.</summary>
    public static int CompareDepthFirst(CellPlace pLeft, CellPlace pRight) => (pLeft.X, pLeft.Y).CompareTo((pRight.X, pRight.Y));

    /// <summary>Shooters last.</summary>
    public static int CompareDepthSecond(int nLeft, int nRight) =>
        (IsShooter(nLeft), nLeft).CompareTo((IsShooter(nRight), nRight));

    /// <summary>The wave of the current part: laid out by hand, an opening one, the boss or a random one.</summary>
    public List<WaveRow> EnemyEmbattleRandomCalculate()
    {
        int part = m_BattleNodeIdx;
        Dictionary<int, Dictionary<int, List<int>>> fixedWaves = Tables.GetEmbattleInfo(m_PlayerEmbattleId) ?? [];
        bool isFixed = part <= fixedWaves.Count;
        // The order of the tests matters: a hand-made layout beats an opening wave, but the boss
        // beats a hand-made layout. With 2 layouts on a map of 10 parts, parts 1 and 2 are laid
        // out, 3 is an opening wave, 4 to 9 are random and 10 is the boss.
        if (!isFixed && part <= OpeningParts)
        {
            return OpeningWave(part);
        }

        if (part == m_BattleNodeNum)
        {
            return [SpecialRow(Tables.GetMapBossInfo(m_CfgId), MonsterType.Boss)];
        }

        List<WaveRow> wave = IsBoxPart(part) ? [BoxRow()] : [];
        wave.AddRange(isFixed
            ? fixedWaves[part].Values.Select(row => new WaveRow(row[0], row[1], row[2], new CellPlace(row[3], row[4])))
            : RandomWave(part));
        return wave;
    }

    /// <summary>Up to that many cells of the enemy's half, front to back. The box's cell is always left free.</summary>
    public List<CellPlace> EnemyEmbattleRandomPlace(int count)
    {
        CellPlace box = BoxRow().Place;
        List<CellPlace> places = Draw(Cells.Where(cell => !cell.isPlayer && cell.Place != box).Select(cell => cell.Place), count);
        places.Sort(CompareDepthFirst);
        return places;
    }

    /// <summary>Spawns a wave, and in the first part the starting heroes; the callback runs when all are there.</summary>
    public void EnemyRoleLoad(List<WaveRow> pEnemyRoleQueue, Action fCallBack)
    {
        var counter = new CommAsyncCounter(
            pEnemyRoleQueue.Count, m_BattleNodeIdx == 1 ? () => StartNpcLoad(fCallBack) : fCallBack);
        pEnemyRoleQueue.ForEach(row => CreateMonsterNpc(row, counter));
    }

    public void StartNpcLoad(Action fCallBack)
    {
        Dictionary<int, List<int>> heroes = Tables.GetStartPlayerNpcInfo(m_PlayerEmbattleId) ?? [];
        var counter = new CommAsyncCounter(heroes.Count, fCallBack);
        // Keys must run from 1 without a gap, or the lookup throws. Each row holds role, star,
        // column and row.
        for (int key = 1; key <= heroes.Count; key++)
        {
            List<int> hero = heroes[key];
            EmbattleCellRoleInsert(
                x: hero[2], y: hero[3], roleId: hero[0], star: hero[1], unit: null, done: _ => counter.Increase());
        }
    }

    public void CreateMonsterNpc(WaveRow pInfo, CommAsyncCounter pCommAsyncCounter)
    {
        int npcId = Tables.GetRoleNpcId(pInfo.RoleId, pInfo.Star);
        EmbattleCell cell = GetCellFromPosition(pInfo.Place);
        SendNotification(Notice.BATTLEMAP_CREATENPC, new CreateNpcWithParam
        {
            nNpcCfgId = npcId,
            newStar = pInfo.Star,
            roleId = pInfo.RoleId,
            isBoxMonster = pInfo.Type,
            pPosition = cell.roleNpcPos,
            eNpcType = NpcType.MonsterNpc,
            createHandle = unit =>
            {
                // The factory has given the record the level of the player's own hero, or 1; the
                // wave's level replaces it here.
                RecordOf(unit)?.myLevel = pInfo.Level;
                NameUnit(unit, NpcType.MonsterNpc, npcId);
                Fill(cell, npcId, pInfo.Star, unit);
                pCommAsyncCounter.Increase();
            },
        });
    }

    private static bool IsShooter(int roleId) => Tables.GetRoleProfessionType(roleId) == RoleProfessionType.Shoot;

    /// <summary>Unlike the other rows, those of the boss and the box give the level before the star.</summary>
    private static WaveRow SpecialRow(List<int> row, MonsterType type) =>
        new(row[0], Star: row[2], Level: row[1], new CellPlace(row[3], row[4]), type);

    /// <summary>Draws without replacement, until it has enough or nothing is left.</summary>
    private static List<T> Draw<T>(IEnumerable<T> from, int count)
    {
        List<T> left = [.. from];
        List<T> drawn = [];
        while (drawn.Count < count && left.Count > 0)
        {
            drawn.Add(TakeRandom(left));
        }

        return drawn;
    }

    private static T TakeRandom<T>(List<T> from)
    {
        int index = Utility.GetRandomNumInt(0, from.Count - 1);
        T taken = from[index];
        from.RemoveAt(index);
        return taken;
    }

    private WaveRow BoxRow() => SpecialRow(Tables.GetMapPropBox(m_CfgId), MonsterType.Box);

    private List<WaveRow> OpeningWave(int part)
    {
        // Entries 0 to 2 are the role, star and level shared by the whole wave; entries 3 to 5 are
        // the numbers of enemies in parts 1 to 3.
        List<int> opening = Tables.GetMapFirst3Round(m_CfgId);
        return EnemyEmbattleRandomPlace(opening[2 + part])
            .ConvertAll(place => new WaveRow(opening[0], opening[1], opening[2], place));
    }

    /// <summary>Places run front to back and shooters come last, so they stand behind the others.</summary>
    private IEnumerable<WaveRow> RandomWave(int part)
    {
        List<float> size = Tables.GetMapEnemyNum(m_CfgId);
        // The number grows with the part up to a cap: with a size of 2, 1 and 8, part 4 gets 6
        // enemies and part 9 gets 8 rather than 11.
        List<CellPlace> places = EnemyEmbattleRandomPlace((int)Math.Min((int)size[0] + part * (int)size[1], size[2]));
        // Each pool entry goes in twice, so a pool of 3 gives at most 6 enemies; if there are more
        // places, Zip leaves the rearmost empty.
        List<int> roles = Draw(m_EnemyRandomRoleIdPool.SelectMany(role => Enumerable.Repeat(role, 2)), places.Count);
        roles.Sort(CompareDepthSecond);
        // Stars are rolled as the rows are read, so a second pass would roll them anew; the
        // caller's AddRange reads them once.
        return roles.Zip(places, (role, place) => new WaveRow(role, RandomStar(part), LevelOf(role, part), place));
    }

    private int LevelOf(int roleId, int part)
    {
        List<float> growth = (RoleQualityType)Tables.GetRoleQuality(roleId) switch
        {
            RoleQualityType.Gold => Tables.GetMapEnemyLevelGold(m_CfgId),
            RoleQualityType.Purple => Tables.GetMapEnemyLevelPurple(m_CfgId),
            RoleQualityType.Blue => Tables.GetMapEnemyLevelBlue(m_CfgId),
            _ => Tables.GetMapEnemyLevelWhite(m_CfgId),
        };
        // Levels rise only after part growth[1]: with 5, 4 and 2, part 4 gives level 5 and part 7
        // gives 5 + 3 * 2 = 11.
        return (int)growth[0] + Math.Max(part - (int)growth[1], 0) * (int)growth[2];
    }

    private int RandomStar(int part)
    {
        List<float> odds = Tables.GetMapEnemyStar(m_CfgId);
        // The two rolls are independent, and 3 stars win whatever the first roll gave. A roll
        // counts only after its part: with afterPart 5, from part 6 on. A chance of 0.25 passes on
        // 1 to 25, and a chance of 0 on nothing.
        int star = Rolls(afterPart: odds[0], chance: odds[1]) ? 2 : 1;
        return Rolls(afterPart: odds[2], chance: odds[3]) ? 3 : star;

        bool Rolls(float afterPart, float chance) => part > (int)afterPart && chance >= Utility.GetRandomNumInt(1, 100) / 100f;
    }
}
