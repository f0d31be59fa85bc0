/*
 * Routes three battle notices. A released skill gets an entity from the current fight, and once
 * its template is loaded, WindUp gives it the owner's pose and a timer that SkillHitSystem counts
 * down. Passive skills and buffs skip the entity and go straight to their rules.
 */
namespace Game;

/// <summary>Turns each released skill into an entity for its system to act on, and lets passive skills react to hits.</summary>
public sealed partial class ReleaseSkillMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.ReleaseSkillMediator";

    private FightAssets? assets;

    public override string[] ListNotificationInterests() =>
        [Notice.BATTLE_ADDBUFF, Notice.BATTLE_RELEASESKILL, Notice.BATTLE_PASSIVE_SKILLS];

    public override void OnRegister() => assets = new FightAssets();

    public override void OnRemove() => assets?.Release();

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name, notification.Body)
        {
            case (Notice.BATTLE_RELEASESKILL, SkillPropertyVO record):
                ReleaseSkill(record);
                break;
            case (Notice.BATTLE_PASSIVE_SKILLS, ValueTuple<Entity, DamageableParam>(var target, var hit)):
                ActivatePassiveSkills(target, hit);
                break;
            case (Notice.BATTLE_ADDBUFF, ValueTuple<ulong, ulong>(var owner, var target)):
                AddBuff(owner, target);
                break;
        }
    }

    public void ReleaseSkill(SkillPropertyVO record) =>
        BattleProxy.Instance.Fight.Spawn().LoadGameObject(SkillComponent.Template, null, WindUp, record);

    private void WindUp(Entity skill, object? userdata)
    {
        var record = (SkillPropertyVO)userdata!;
        // The owner is looked up only when the template has arrived, and may be gone by then.
        // Without a wind-up the entity would never land, so it is destroyed here.
        if (EntityManager.Instance.Find(record.owner) is not { } owner || record.Row is not { } row)
        {
            skill.Destroy();
            return;
        }

        DataTableProxy.Instance.PlayAudio(row.soundId);
        (skill.Position, skill.Rotation) = (owner.Position, owner.Rotation);
        // A beforeTime of 0 lands the skill at the first update of SkillHitSystem, which waits
        // only while the time left is above 0.
        skill.AddComponent<SkillWindUpComponent>(record).secondsLeft = row.beforeTime;
        SendNotification(Notice.ON_NPC_SKILL_RELEASE, new NpcReleaseSkillParam(record.owner, row.id, row.duration));
    }
}
