namespace Game;

/// <summary>Who holds which square of the field. Units walk in straight lines, but each fights from its own square.</summary>
public sealed class CellPathProxy() : Proxy(NAME)
{
    public const string NAME = "Game.CellPathProxy";

    private const ulong Nobody = 0;
    private const int Rings = 2;

    /// <summary>The neighbours of a square, anticlockwise.</summary>
    private static readonly (int X, int Z)[] m_PointContainer =
        [(1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1), (0, -1), (1, -1), (1, 0)];

    /// <summary>A search fans out from the neighbour that faces the searcher.</summary>
    private static readonly int[] Turns = [0, -1, 1, -2, 2, -3, 3, -4];

    private readonly Dictionary<PathPoint, ulong> cells = [];
    private PathPoint m_PointRangeMin = new(-1, -1);
    private PathPoint m_PointRangeMax = new(-1, -1);

    public static CellPathProxy Instance => Facade.Instance.GetProxy<CellPathProxy>(NAME);

    /// <summary>How many squares are held.</summary>
    public int LockCount => cells.Values.Count(holder => holder != Nobody);

    public override void OnRemove() => ClearData();

    /// <summary>Frees every square and takes the bounds from the board.</summary>
    public void OnStart()
    {
        ClearData();
        BattleMapProxy map = BattleMapProxy.Instance;
        m_PointRangeMin = GetPathFindingPoint(new Vector3(map.EmbattleRangeMinX, 0, map.EmbattleRangeMinZ));
        m_PointRangeMax = GetPathFindingPoint(new Vector3(map.EmbattleRangeMaxX, 0, map.EmbattleRangeMaxZ));
    }

    public void ClearData() => cells.Clear();

    public PathPoint GetPathFindingPoint(Vector3 position) => new((int)MathF.Ceiling(position.X), (int)MathF.Ceiling(position.Z));

    /// <summary>The middle of a square.</summary>
    public Vector3 GetPathFindingPos(PathPoint point) => new(point.X - 0.5f, 0, point.Z - 0.5f);

    /// <summary>The GUID of the unit that holds the square, or 0.</summary>
    public ulong HolderOf(PathPoint point) => cells.GetValueOrDefault(point);

    public bool IsLockPathFindingPoint(PathPoint point) => HolderOf(point) != Nobody;

    public bool IsOtherLockPathFindingPoint(ulong id, PathPoint point) => IsLockPathFindingPoint(point) && HolderOf(point) != id;

    /// <summary>Does nothing to a square that is held.</summary>
    public void LockPathFindingPoint(ulong id, PathPoint point)
    {
        if (!IsLockPathFindingPoint(point))
        {
            cells[point] = id;
        }
    }

    /// <summary>Frees the square, whoever holds it.</summary>
    public void UnLockPathFindingPoint(ulong id, PathPoint point)
    {
        if (cells.ContainsKey(point))
        {
            cells[point] = Nobody;
        }
        else
        {
            Log.Info(FormattableString.Invariant($"UnLock Error : LockId : {id} Lock Key : ({point.X}, 0, {point.Z})"));
        }
    }

    public bool IsLockPathFindingPos(Vector3 position) => IsLockPathFindingPoint(GetPathFindingPoint(position));

    public bool IsOtherLockPathFindingPos(ulong id, Vector3 position) =>
        IsOtherLockPathFindingPoint(id, GetPathFindingPoint(position));

    public void LockPathFindingPos(ulong id, Vector3 position) => LockPathFindingPoint(id, GetPathFindingPoint(position));

    public void UnLockPathFindingPos(ulong id, Vector3 position) => UnLockPathFindingPoint(id, GetPathFindingPoint(position));

    /// <summary>The target's neighbour in a direction and ring, if it is on the field and nobody else's.</summary>
    public PathPoint GetPointByIdx(ulong id, int index, int mult, PathPoint target)
    {
        (int dx, int dz) = m_PointContainer[(index + m_PointContainer.Length) % m_PointContainer.Length];
        var point = new PathPoint(target.X + mult * dx, target.Z + mult * dz);
        bool isOnField = point.X >= m_PointRangeMin.X && point.X <= m_PointRangeMax.X
            && point.Z >= m_PointRangeMin.Z && point.Z <= m_PointRangeMax.Z;
        return isOnField && !IsOtherLockPathFindingPoint(id, point) ? point : PathPoint.Zero;
    }

    /// <summary>A square for that unit near the target, as far as possible on the side that it comes from.</summary>
    public PathPoint GetNearPathFindingPoint(ulong id, PathPoint target, PathPoint current)
    {
        (int, int) direction = (Math.Sign(current.X - target.X), Math.Sign(current.Z - target.Z));
        int facing = Math.Max(Array.IndexOf(m_PointContainer, direction), 0);
        for (int ring = 1; ring <= Rings; ring++)
        {
            foreach (int turn in Turns)
            {
                PathPoint point = GetPointByIdx(id, facing + turn, ring, target);
                if (point != PathPoint.Zero)
                {
                    return point;
                }
            }
        }

        return PathPoint.Zero;
    }

    /// <summary>The same in world positions; zero when nothing is found.</summary>
    public Vector3 GetNearPathFindingPos(ulong id, Vector3 target, Vector3 current)
    {
        PathPoint point = GetNearPathFindingPoint(id, GetPathFindingPoint(target), GetPathFindingPoint(current));
        return point == PathPoint.Zero ? Vector3.Zero : GetPathFindingPos(point);
    }
}
