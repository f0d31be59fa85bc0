namespace Game;

/// <summary>A volley under way. The userdata is the skill's row.</summary>
public sealed class SkillBarrageComponent : BaseComponent
{
    private const float FirstShotDelay = 0.2f;

    /// <summary>Shots left.</summary>
    public int _curFireNum;

    /// <summary>Seconds until the next shot.</summary>
    public float _curIntercalTime;

    private EntityRef shooter;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        (_curFireNum, _curIntercalTime) = ((int)((SkillConfigData)userdata!).strParam3, FirstShotDelay);
        shooter = entity.GetComponent<SkillComponent>()!.owner;
    }

    /// <summary>However the volley ends, the shooter moves at its own pace again.</summary>
    public override void OnDetach(Entity entity)
    {
        shooter.Entity?.GetComponent<RoleAnimationComponent>()?.SetPlayAnimSpeed(1);
        base.OnDetach(entity);
    }
}
