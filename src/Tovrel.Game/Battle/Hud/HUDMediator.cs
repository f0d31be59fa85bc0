/*
 * Passes board and fight notifications on to the HUD window, which holds the bars and labels;
 * nothing is stored here. A unit's GUID links its creation, skill and removal to one bar.
 */
namespace Game;

/// <summary>Turns what happens on the board and in the fight into health bars and numbers.</summary>
public sealed class HUDMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.HUDMediator";

    private HUDWindow Window => (HUDWindow)ViewComponent!;

    public override string[] ListNotificationInterests() =>
    [
        Notice.BattleStart, Notice.EmbattleStart, Notice.ON_NPC_CREATE, Notice.ON_NPC_DEATH, Notice.ON_NPC_TAKEDAMAGE,
        Notice.ON_NPC_SKILL_RELEASE,
    ];

    public override void HandleNotification(Notification notification)
    {
        // Name and body type must both match: a known name with a body of another type matches no
        // case and is dropped without an error.
        switch (notification.Name, notification.Body)
        {
            case (Notice.BattleStart, _):
                Window.HealthBarOnBattleAfter();
                break;
            case (Notice.EmbattleStart, _):
                // Deployment adds the stars on offer to the heroes' bars, and the start of the
                // fight takes them off again.
                Window.HealthBarOnBattleBefore();
                break;
            case (Notice.ON_NPC_CREATE, ulong guid):
                Window.ReigsterHealthComponent(guid);
                break;
            case (Notice.ON_NPC_DEATH, ulong guid):
                Window.RemoveHealthComponent(guid);
                break;
            case (Notice.ON_NPC_TAKEDAMAGE, DamageLabelBoxParam hit):
                Window.AddDamageLabelComponent(hit);
                break;
            case (Notice.ON_NPC_SKILL_RELEASE, NpcReleaseSkillParam skill):
                Window.OnNpcReleaseSkill(skill.releaserUid, skill.skillId, skill.duration);
                break;
        }
    }
}
