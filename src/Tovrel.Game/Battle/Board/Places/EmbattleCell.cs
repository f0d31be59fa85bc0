namespace Game;

/// <summary>A cell of the grid.</summary>
public sealed class EmbattleCell : BoardPlace
{
    /// <summary>The name of the collider in a cell's template.</summary>
    public const string ObjectName = "EmbattleCell";

    public readonly int placeX;
    public readonly int placeY;
    public readonly bool isPlayer;

    /// <summary>The highlight of a player's cell.</summary>
    public readonly GameObject cellBeChooseObj;

    /// <summary>The highlight of an enemy's cell.</summary>
    public readonly GameObject cellBeChooseObj0;

    /// <summary>The marker under a deployed hero.</summary>
    public readonly GameObject cellHint;

    public EmbattleCell(CellPlace place, bool isPlayer, GameObject cellObject)
    {
        (placeX, placeY, this.isPlayer) = (place.X, place.Y, isPlayer);
        (On, Off) = (new(placeX, placeY, true), new(placeX, placeY, false));
        Bind(cellObject, facesEnemy: isPlayer);
        cellBeChooseObj = HiddenMark("BeChoose");
        cellBeChooseObj0 = HiddenMark("BeChoose0");
        cellHint = HiddenMark("Hint");
    }

    public CellPlace Place => new(placeX, placeY);

    /// <summary>The bodies that switch this cell's marks, kept because they are sent in every frame of deployment.</summary>
    public SetCellStateParam On { get; }

    public SetCellStateParam Off { get; }

    private GameObject HiddenMark(string name)
    {
        GameObject mark = cellObj.Transform.Require($"{ObjectName}/{name}").GameObject;
        mark.SetActive(false);
        return mark;
    }
}
