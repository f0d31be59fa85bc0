namespace Game;

/// <summary>Somewhere for a unit to stand: a cell of the grid or a seat of the bench.</summary>
public abstract class BoardPlace
{
    /// <summary>A hero's role, an enemy's npc, or 0 for nobody.</summary>
    public int roleId;
    public int star;

    /// <summary>Null while the place is empty, and while its occupant's unit is still being made.</summary>
    public Entity? roleNpc;

    /// <summary>Where a unit rests here.</summary>
    public Vector3 roleNpcPos;

    /// <summary>How a unit rests here, in degrees.</summary>
    public Vector3 roleNpcRot;
    public GameObject cellObj = null!;

    public bool IsOccupied => roleId != 0;

    /// <summary>Takes the rest pose from the scene object, which has been put in its place.</summary>
    public void Bind(GameObject placeObject, bool facesEnemy)
    {
        cellObj = placeObject;
        roleNpcPos = placeObject.Transform.Position with { Y = 0 };
        roleNpcRot = new Vector3(0, facesEnemy ? 90 : -90, 0);
    }
}
