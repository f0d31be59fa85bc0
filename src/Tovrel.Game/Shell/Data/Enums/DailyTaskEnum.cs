/*
 * Names the kinds of progress by explicit numbers, which skip 8 and 9.
 */
namespace Game;

/// <summary>What a task counts.</summary>
public enum DailyTaskEnum
{
    None = 0,
    BattleVictory = 1,
    KillEnemy = 2,
    KillShootEnemy = 3,
    KillShieldEnemy = 4,
    KillMeleeEnemy = 5,
    Compose2Animal = 6,
    Compose3Animal = 7,
    PassLevel = 10,
    MaxTeamMemberCount = 11,
}
