/*
 * Reads maps and the embattles they refer to, each by id. Map getters go through MapRow and
 * embattle getters through EmbattleRow; GetMapPlayerEmbattleId gives the id that leads from the
 * one to the other. Row parses a table once and hands out the kept row, so lists and dictionaries
 * are copied here before they leave, and an absent id throws.
 */
namespace Game;

// Maps and their grids.
public sealed partial class DataTableProxy
{
    public string GetEmbattleResName(int embattleId) => EmbattleRow(embattleId).strResName;

    /// <summary>
    /// Copies at each depth: both dictionary levels and the inner lists are new, so changing them
    /// leaves the kept row as it was. A null map stays null.
    /// </summary>
    public Dictionary<int, Dictionary<int, List<int>>>? GetEmbattleInfo(int embattleId) =>
        Copy(EmbattleRow(embattleId).embattleInfo);

    public Dictionary<int, List<int>>? GetStartPlayerNpcInfo(int embattleId) => Copy(EmbattleRow(embattleId).startPlayerNpcInfo);

    public Dictionary<int, List<int>>? GetEmbattleGuideHero(int embattleId) => Copy(EmbattleRow(embattleId).guideHero);

    public int GetMapPlayerEmbattleId(int mapId) => MapRow(mapId).playerEmbattleId;

    public List<int> GetMapFirst3Round(int mapId) => Copy(MapRow(mapId).first3Round);

    public List<float> GetMapEnemyNum(int mapId) => Copy(MapRow(mapId).enemyNum);

    public List<float> GetMapEnemyStar(int mapId) => Copy(MapRow(mapId).enemyStar);

    public List<float> GetMapEnemyLevelWhite(int mapId) => Copy(MapRow(mapId).enemyLevelWhite);

    public List<float> GetMapEnemyLevelBlue(int mapId) => Copy(MapRow(mapId).enemyLevelBlue);

    public List<float> GetMapEnemyLevelPurple(int mapId) => Copy(MapRow(mapId).enemyLevelPurple);

    public List<float> GetMapEnemyLevelGold(int mapId) => Copy(MapRow(mapId).enemyLevelGold);

    public List<int> GetMapBossInfo(int mapId) => Copy(MapRow(mapId).boss);

    public float GetMapBossScale(int mapId) => MapRow(mapId).bossScale;

    public int GetMapEmbattleRoleNum(int mapId) => MapRow(mapId).heroMax;

    public int GetMapFreeRoleNum(int mapId) => MapRow(mapId).heroWaitMax;

    public int GetMapNodeNum(int mapId) => MapRow(mapId).roundNum;

    public List<int> GetMapEnemyRolePool(int mapId) => Copy(MapRow(mapId).enemyId);

    public List<float> GetMapStarUp(int mapId) => Copy(MapRow(mapId).starUp);

    public List<int> GetMapPropBox(int mapId) => Copy(MapRow(mapId).propBox);

    public Vector3 GetMapSeatPos(int mapId) => ToVector(MapRow(mapId).seatPos);

    public Vector3 GetMapCameraPos(int mapId) => ToVector(MapRow(mapId).cameraPos);

    /// <summary>
    /// Takes the numbers as x, y and z: [1, 2.5, 3] becomes (1, 2.5, 3). Fewer than three throw,
    /// and further ones are ignored.
    /// </summary>
    private static Vector3 ToVector(List<float> numbers) => new(numbers[0], numbers[1], numbers[2]);

    private BattleConfigData EmbattleRow(int id) => Row<BattleConfigData>(TableNames.Embattle, id);

    private MapConfigData MapRow(int id) => Row<MapConfigData>(TableNames.Map, id);
}
