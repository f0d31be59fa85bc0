namespace Game;

/// <summary>One step of the tutorial.</summary>
public sealed class GuideConfigData
{
    public int Id;
    public int index;

    /// <summary>1: a forced step.</summary>
    public int type;

    /// <summary>1: an unfinished guide starts again when the save is loaded.</summary>
    public int renew;

    public int chapter;
    public int lv;
    public int fingerDir;

    /// <summary>The battle part that the step belongs to; 0: any.</summary>
    public int round;

    /// <summary>1: chapter and level must match the saved progress; 2: also the level being played.</summary>
    public int sceType;

    public string strUIName;
    public string? strBtnName1;
    public string? strBtnName2;
    public string? strBtnName3;
    public float width;
    public float height;
    public float posX;
    public float posY;
    public string? strDescribe;
    public List<string>? Condition1;
    public List<int>? skipdata1;
    public List<string>? Condition2;
    public List<int>? skipdata2;
    public string? strEventName;
}
