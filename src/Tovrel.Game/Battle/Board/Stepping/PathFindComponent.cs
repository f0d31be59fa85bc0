namespace Game;

/// <summary>The square that a unit holds, and its way there.</summary>
public sealed class PathFindComponent : BaseComponent
{
    /// <summary>It has yet to look for a square where it stands.</summary>
    public bool FirstFind { get; set; }

    public Vector3 TargetPos { get; set; }

    public PathPoint TargetPoint { get; private set; }

    public bool IsReach { get; set; }

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        Forget();
    }

    /// <summary>Gives up its square for another, and sets out for the middle of that.</summary>
    public void Take(PathPoint point)
    {
        CellPathProxy squares = CellPathProxy.Instance;
        Release();
        squares.LockPathFindingPoint(Entity.GUID, point);
        (TargetPoint, TargetPos, IsReach) = (point, squares.GetPathFindingPos(point), false);
    }

    /// <summary>Gives up its square and stands still; when it next acts, it starts from wherever it is then.</summary>
    public void Restart()
    {
        Release();
        Forget();
        Entity.GetComponent<MovementComponent>()?.moveDirection = Vector3.Zero;
    }

    private void Release()
    {
        // It may have found no square, or the table may have been emptied since; then this one can be somebody else's.
        if (CellPathProxy.Instance.HolderOf(TargetPoint) == Entity.GUID)
        {
            CellPathProxy.Instance.UnLockPathFindingPoint(Entity.GUID, TargetPoint);
        }
    }

    private void Forget() => (FirstFind, TargetPos, TargetPoint, IsReach) = (true, Vector3.Zero, PathPoint.Zero, false);
}
