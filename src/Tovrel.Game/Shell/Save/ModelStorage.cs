namespace Game;

/// <summary>The save's keys. The member names are what the file and the back end hold, so their spelling stays.</summary>
public enum ModelStorage
{
    Currency = 0,
    Level = 1,
    ConnNum = 2,
    openid = 3,
    teaminfo = 4,
    PictorialBook = 5,
    Box = 6,
    guide = 7,
    HeroInfo = 8,
    Task = 9,
    LoginReward = 10,
    Welfare = 11,
    SignIn = 12,
    DailyShare = 13,
    LookAdvUpLevel = 14,
    MusicVolume = 15,
    SoundVolume = 16,
    Shop = 17,
}
