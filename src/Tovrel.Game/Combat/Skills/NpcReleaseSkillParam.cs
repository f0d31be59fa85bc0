namespace Game;

/// <summary>A skill's icon to show over a unit.</summary>
/// <param name="duration">In milliseconds.</param>
public readonly record struct NpcReleaseSkillParam(ulong releaserUid, int skillId, float duration)
{
    /// <summary>Announces a skill that acts without being released.</summary>
    public static void Announce(ulong over, int skillId) =>
        Facade.Instance.SendNotification(Notice.ON_NPC_SKILL_RELEASE, new NpcReleaseSkillParam(over, skillId, 1000));
}
