namespace Game;

/// <summary>A hero or a kind of enemy.</summary>
public sealed class RoleConfigData
{
    public int id;
    public int npcId1;
    public int npcId2;
    public int npcId3;

    /// <summary>A text id.</summary>
    public int RoleName;

    public string strImg;
    public string strIcon;
    public string? roleDesc;

    /// <summary>A <see cref="RoleQualityType"/>.</summary>
    public int quality;

    public RoleProfessionType profession;

    /// <summary>The levels to clear before the role is available.</summary>
    public int unLockLevel;

    /// <summary>1: by <see cref="unLockLevel"/>; 2: by the 3-star book reward of <see cref="relevanceId"/>.</summary>
    public int unLockType;

    public int relevanceId;
    public float scale_Star1;
    public float scale_Star2;
    public float scale_Star3;
    public float hPLength1;
    public float hPLength2;
    public float hPLength3;
    public int onlyEnemy;
}
