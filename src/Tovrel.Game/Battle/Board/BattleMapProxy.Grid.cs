using System.Globalization;

namespace Game;

// The grid and the bench, and the questions that others ask about them.
public sealed partial class BattleMapProxy
{
    /// <summary>The value of <see cref="m_SeatDistance"/> until a seat has been built.</summary>
    public const float Unmeasured = -1;

    public float m_SeatDistance = Unmeasured;

    private readonly List<SeatCell> m_SeatContainer = [];
    private readonly List<CellPlace> m_EmbattlePlayerRoleContainer = [];
    private readonly List<CellPlace> m_EmbattleEnemyRoleContainer = [];
    private readonly List<int> m_SeatRoleContainer = [];
    private EmbattleCell[,] m_EmbattleCellContainer = new EmbattleCell[0, 0];
    private int m_PlayerEmbattleId;
    private int m_PlayerEmbattleHorizontalCount;
    private int m_PlayerEmbattleVerticalCount;
    private int m_PlayerEmbattleHorizontalDistance;
    private int m_PlayerEmbattleVerticalDistance;
    private int m_EmbattlePlayerRoleMaxCount;

    public int m_SeatCount { get; private set; }

    public int EmbattleRangeMinX => -EmbattleRangeMaxX;

    public int EmbattleRangeMaxX => m_PlayerEmbattleHorizontalCount / 2;

    public int EmbattleRangeMinZ => -EmbattleRangeMaxZ;

    public int EmbattleRangeMaxZ => m_PlayerEmbattleVerticalCount / 2;

    /// <summary>By column and row; walking it goes column by column.</summary>
    public EmbattleCell[,] GetEmbattleCellContainer => m_EmbattleCellContainer;

    public List<SeatCell> GetSeatContainer => m_SeatContainer;

    /// <summary>The occupied cells of the player's half, in the order in which they were filled.</summary>
    public List<CellPlace> GetEmbattlePlayerRoleContainer => m_EmbattlePlayerRoleContainer;

    /// <summary>The cells of the current wave.</summary>
    public List<CellPlace> GetEmbattleEnemyRoleContainer => m_EmbattleEnemyRoleContainer;

    /// <summary>The occupied seats, in the order in which they were filled.</summary>
    public List<int> GetSeatRoleContainer => m_SeatRoleContainer;

    /// <summary>The place of every hero: the deployed ones, then the bench, each in the order filled.</summary>
    public IEnumerable<BoardPlace> HeroPlaces => m_EmbattlePlayerRoleContainer.Select<CellPlace, BoardPlace>(GetCellFromPosition)
        .Concat(m_SeatRoleContainer.Select(seat => m_SeatContainer[seat]));

    private IEnumerable<EmbattleCell> Cells => m_EmbattleCellContainer.Cast<EmbattleCell>();

    private bool CanDeployMore => m_EmbattlePlayerRoleContainer.Count < m_EmbattlePlayerRoleMaxCount;

    public int GetPlayerEmbattleId() => m_PlayerEmbattleId;

    public int GetEmbattleHorizontalCount() => m_PlayerEmbattleHorizontalCount;

    public int GetEmbattleVerticalCount() => m_PlayerEmbattleVerticalCount;

    public int GetPlayerEmbattleHorizontalDistance() => m_PlayerEmbattleHorizontalDistance;

    public int GetPlayerEmbattleVerticalDistance() => m_PlayerEmbattleVerticalDistance;

    /// <summary>The first column of the enemy's half.</summary>
    public int GetPlayerEmbattleHorizontalBoundary() => m_PlayerEmbattleHorizontalCount / 2;

    /// <summary>The most heroes that may be deployed.</summary>
    public int GetEmbattlePlayerRoleMaxCount() => m_EmbattlePlayerRoleMaxCount;

    public EmbattleCell GetEmbattleCellFormPlace(int x, int y) => m_EmbattleCellContainer[x, y];

    public EmbattleCell GetCellFromPosition(CellPlace place) => m_EmbattleCellContainer[place.X, place.Y];

    public Entity? GetEmbattleCellNpc(int x, int y) => m_EmbattleCellContainer[x, y].roleNpc;

    /// <summary>The cell that a unit belongs to, wherever it has walked; null on the bench, in the hand and for a copy.</summary>
    public CellPlace? GetCellOfTheEntity(Entity? entity)
    {
        foreach (EmbattleCell cell in m_EmbattleCellContainer)
        {
            if (entity is not null && cell.roleNpc == entity)
            {
                return cell.Place;
            }
        }

        return null;
    }

    /// <summary>That cell, unless a valid unit holds it; then the nearest free one of either half, or else (0, 0).</summary>
    public CellPlace GetEmptyPlace(int x, int y)
    {
        if (x == -1 || y == -1)
        {
            return default;
        }

        var wanted = new CellPlace(x, y);
        if (GetEmbattleCellNpc(x, y) is not { } holder || !BattleProxy.Instance.NpcIsVaild(holder.GUID))
        {
            return wanted;
        }

        (CellPlace nearest, int least) = (default, int.MaxValue);
        foreach (EmbattleCell cell in m_EmbattleCellContainer)
        {
            int distance = wanted.DistanceTo(cell.Place);
            if (cell.roleNpc is null && distance < least)
            {
                (nearest, least) = (cell.Place, distance);
            }
        }

        return nearest;
    }

    /// <summary>The place in the name of a cell's object, such as <c>{2,0}</c>.</summary>
    public CellPlace GetEmbattleCellPlace(string name) => new(NumberIn(name, 0), NumberIn(name, 1));

    /// <summary>The index in the name of a seat's object, such as <c>{3}</c>.</summary>
    public int GetSeatCellPlace(string name) => NumberIn(name, 0);

    public void SetEmbattleCell(int x, int y, EmbattleCell cell) => m_EmbattleCellContainer[x, y] = cell;

    public void SetSeatCell(SeatCell seat) => m_SeatContainer.Add(seat);

    public void PlayerEmbattleLoad()
    {
        m_EmbattleCellContainer = new EmbattleCell[m_PlayerEmbattleHorizontalCount, m_PlayerEmbattleVerticalCount];
        SendNotification(Notice.CREATE_BATTLECELL);
        SendNotification(Notice.CREATE_SEATCELL);
    }

    private static int NumberIn(string name, int index) =>
        int.Parse(Utility.GetArrayByString(name)![index], CultureInfo.InvariantCulture);

    private void MeasureBoard()
    {
        m_PlayerEmbattleId = Tables.GetMapPlayerEmbattleId(m_CfgId);
        BattleConfigData grid = Tables.Row<BattleConfigData>(TableNames.Embattle, m_PlayerEmbattleId);
        (m_PlayerEmbattleHorizontalCount, m_PlayerEmbattleHorizontalDistance) = (grid.horizontalCount, grid.horizontalDistance);
        (m_PlayerEmbattleVerticalCount, m_PlayerEmbattleVerticalDistance) = (grid.verticalCount, grid.verticalDistance);

        // A limit above the number of cells would promise a place that is not there.
        int playerCells = GetPlayerEmbattleHorizontalBoundary() * grid.verticalCount;
        m_EmbattlePlayerRoleMaxCount = Math.Min(Tables.GetMapEmbattleRoleNum(m_CfgId), playerCells);
        m_SeatCount = Tables.GetMapFreeRoleNum(m_CfgId);
        m_SeatDistance = Unmeasured;
        m_SeatContainer.Clear();
    }
}
