namespace Game;

/// <summary>The hero in the player's hand.</summary>
public sealed class PickUpInfo
{
    /// <summary>The cell or seat that it was picked from.</summary>
    public BoardPlace? origin;
    public int roleId;
    public int star;
    public Entity? roleNpc;

    /// <summary>How many columns its attack reaches to each side.</summary>
    public int rangeX;

    /// <summary>How many rows its attack reaches to each side.</summary>
    public int rangeY;

    /// <summary>The column of the cell that it was last carried over, or -1.</summary>
    public int curPlaceX;
    public int curPlaceY;

    public PickUpInfo() => Reset();

    public bool IsHolding => origin is not null;

    public void Take(BoardPlace from)
    {
        DataTableProxy tables = DataTableProxy.Instance;
        (origin, roleId, star, roleNpc) = (from, from.roleId, from.star, from.roleNpc);
        int attack = tables.GetNpcSkillIdNormal(tables.GetRoleNpcId(roleId, star));
        (rangeX, rangeY) = (tables.GetSkillHorizontalCount(attack), tables.GetSkillVerticalCount(attack));
    }

    public void Reset()
    {
        (origin, roleId, star, roleNpc) = (null, 0, -1, null);
        (rangeX, rangeY) = (0, 0);
        (curPlaceX, curPlaceY) = CellPlace.None;
    }
}
