/*
 * Does all its work in one update, then destroys the skill's entity; if the owner has gone,
 * nothing is thrown.
 */
namespace Game;

public sealed class SkillInfernoComponent : BaseComponent;

/// <summary>Throws a fireball at every enemy around the owner, and tries to set each alight.</summary>
public sealed class SkillInfernoSystem : ComponentSystem<SkillInfernoSystem, SkillComponent, SkillInfernoComponent>
{
    private const float FireballSpeed = 5;

    protected override void OnUpdate(int index, Entity entity, SkillComponent skill, SkillInfernoComponent _)
    {
        if (skill.owner.Entity is { } owner)
        {
            foreach (EntityRef enemy in skill.EnemiesAround(owner))
            {
                skill.Shoot(enemy.GUID, FireballSpeed);
                // The buff is asked for in the same pass as the throw, so it does not wait for the
                // fireball to arrive.
                SendNotification(Notice.BATTLE_ADDBUFF, (owner.GUID, enemy.GUID));
                DataTableProxy.Instance.LoadAutoRecycleEffect(enemy.Entity!, skill.Row.hitEffect);
            }
        }

        entity.Destroy();
    }
}
