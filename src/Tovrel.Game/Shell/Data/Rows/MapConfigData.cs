namespace Game;

/// <summary>A battle map: its scene, its board and the recipe of its waves.</summary>
public sealed class MapConfigData
{
    public int id;
    public string strResName;
    public int playerEmbattleId;
    public List<int>? playerEmbattlePos;
    public List<float> seatPos;
    public List<float> cameraPos;

    /// <summary>[role, star, level] of the enemies of parts 1 to 3, then how many each of those parts has.</summary>
    public List<int> first3Round;

    /// <summary>[base, added per part, most].</summary>
    public List<float> enemyNum;

    /// <summary>[part after which 2 stars appear, their chance, part after which 3 stars appear, their chance].</summary>
    public List<float> enemyStar;

    /// <summary>[base level, part after which it grows, growth per part]; the next three likewise.</summary>
    public List<float> enemyLevelWhite;

    public List<float> enemyLevelBlue;
    public List<float> enemyLevelPurple;
    public List<float> enemyLevelGold;

    /// <summary>The number of parts; the last holds the boss.</summary>
    public int roundNum;

    /// <summary>The most heroes on the grid.</summary>
    public int heroMax;

    /// <summary>The number of bench seats.</summary>
    public int heroWaitMax;

    /// <summary>The roles that random enemies are drawn from.</summary>
    public List<int> enemyId;

    /// <summary>Elements 2 and 3 weigh a 1-star and a 2-star hero in the star-up roulette.</summary>
    public List<float> starUp;

    /// <summary>[role, level, star, column, row].</summary>
    public List<int> boss;

    public float bossScale;

    /// <summary>[role, level, star, column, row].</summary>
    public List<int> propBox;
}
