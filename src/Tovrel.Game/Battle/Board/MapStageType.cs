namespace Game;

/// <summary>The stages of a battle map. The fight, and those that end in "Update", have work in every frame.</summary>
public enum MapStageType
{
    NONE = 0,

    /// <summary>The heroes line up for the draw.</summary>
    MapWait = 1,
    MapWaitUpdate = 2,

    /// <summary>The card draw.</summary>
    MapReady = 3,
    PlayerRoleMerge = 4,
    PlayerRoleMergeUpdate = 5,

    /// <summary>A drawn hero drops onto the board.</summary>
    PlayerRoleInsert = 6,
    PlayerRoleInsertUpdate = 7,

    /// <summary>The heroes return to their cells.</summary>
    MapBack = 8,
    MapBackUpdate = 9,

    /// <summary>Deployment.</summary>
    MapEmbattleUpdate = 10,
    RandomStarUp = 11,
    RandomStarUpUpdate = 12,
    MapEmbattleEnd = 13,

    /// <summary>The fight.</summary>
    MapGameStart = 14,
    MapGameEnd = 15,
    MapExit = 16,
}
