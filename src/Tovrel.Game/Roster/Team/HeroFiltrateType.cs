namespace Game;

/// <summary>
/// Which of the available heroes the team window lists. 1 to 4 are the qualities; 5 to 7 the professions plus 4.
/// </summary>
public enum HeroFiltrateType
{
    None = 0,
    GrayQuality = 1,
    BuleQuality = 2,
    PurpleQuality = 3,
    OrangeQuality = 4,
    Shield = 5,
    MeleeAtk = 6,
    ShootAtk = 7,
}
