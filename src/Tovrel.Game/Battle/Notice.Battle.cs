namespace Game;

public static partial class Notice
{
    /// <summary>A part's wave stands and the card draw is due.</summary>
    public const string OnMapReady = nameof(OnMapReady);

    /// <summary>Deployment begins.</summary>
    public const string EmbattleStart = nameof(EmbattleStart);

    /// <summary>A part's fight begins.</summary>
    public const string BattleStart = nameof(BattleStart);

    /// <summary>A part's fight is decided.</summary>
    public const string MapGameEnd = nameof(MapGameEnd);

    public const string CREATE_BATTLECELL = nameof(CREATE_BATTLECELL);
    public const string CREATE_SEATCELL = nameof(CREATE_SEATCELL);

    /// <summary>Asks the factory for a unit. Body: <see cref="CreateNpcWithParam"/>.</summary>
    public const string BATTLEMAP_CREATENPC = nameof(BATTLEMAP_CREATENPC);

    /// <summary>A unit is complete. Body: its GUID.</summary>
    public const string ON_NPC_CREATE = nameof(ON_NPC_CREATE);

    /// <summary>A unit leaves the map; one that merely falls in a fight does not. Body: its GUID.</summary>
    public const string ON_NPC_DEATH = nameof(ON_NPC_DEATH);

    /// <summary>Switches a cell's highlight. Body: <see cref="SetCellStateParam"/>.</summary>
    public const string SET_CELLSTATE = nameof(SET_CELLSTATE);

    /// <summary>Switches the marker under a cell's hero. Body: <see cref="SetCellStateParam"/>.</summary>
    public const string SET_CELLHINTOBJECTSTATE = nameof(SET_CELLHINTOBJECTSTATE);

    /// <summary>Switches every marker off; there for scripts.</summary>
    public const string SET_CELLHINTOBJECTACTIVE_ONSTART = nameof(SET_CELLHINTOBJECTACTIVE_ONSTART);

    /// <summary>Switches every highlight and marker off.</summary>
    public const string SET_ALLHIDE = nameof(SET_ALLHIDE);

    /// <summary>A cell of the player's half was filled or emptied.</summary>
    public const string ONMAP_EMBATTLEPLAYERROLECHANGE = nameof(ONMAP_EMBATTLEPLAYERROLECHANGE);

    public const string ONMAP_EMBATTLERANDOMSTARUPFINISH = nameof(ONMAP_EMBATTLERANDOMSTARUPFINISH);
    public const string ON_MAPPLAYERROLESEATREPLACEFINISH = nameof(ON_MAPPLAYERROLESEATREPLACEFINISH);
}
