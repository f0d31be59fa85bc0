namespace Game;

/// <summary>A request for one unit: the body of <see cref="Notice.BATTLEMAP_CREATENPC"/>.</summary>
public readonly record struct CreateNpcWithParam
{
    public int nNpcCfgId { get; init; }

    public int newStar { get; init; }

    public int roleId { get; init; }

    public MonsterType isBoxMonster { get; init; }

    public Vector3 pPosition { get; init; }

    public NpcType eNpcType { get; init; }

    /// <summary>Runs when it is complete, before <see cref="Notice.ON_NPC_CREATE"/>; not if it is removed first.</summary>
    public Action<Entity>? createHandle { get; init; }

    /// <summary>It is a summoned copy, which fights at once and lasts one fight.</summary>
    public bool isCloneMan { get; init; }

    /// <summary>The GUID of the unit that summoned the copy.</summary>
    public ulong cloneReleaser { get; init; }

    /// <summary>The cell to reserve for the copy, or <see cref="CellPlace.None"/>.</summary>
    public CellPlace clonePlace { get; init; }
}
