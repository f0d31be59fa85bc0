namespace Game;

/// <summary>A projectile that jumps on from each unit that it hits. The userdata is the shooter's record of the skill.</summary>
public sealed class ChainHitBulletComponent : BulletBaseComponent
{
    /// <summary>Hits left.</summary>
    public int chainHitNum;

    /// <summary>The GUIDs of the units hit so far.</summary>
    public List<ulong> bulletTriggerNpcList { get; } = [];

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        SkillConfigData? row = (userdata as SkillPropertyVO)?.Row;
        chainHitNum = row?.id == SkillIds.Chain ? (int)row.strParam3 : 0;
        bulletSpeedY = curBulletSpeedY = row?.strParam2 ?? 0;
        bulletTriggerNpcList.Clear();
    }
}
