namespace Game;

/// <summary>Each kill raises the holder's attack by a share of what it is then, until the fight is over.</summary>
public sealed class SkillBloodlustComponent : UnitSkillComponent
{
    private int gained;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        gained = 0;
    }

    public void OnSkillAction()
    {
        if (Holder is { IsDeath: false } holder)
        {
            int gain = (int)(Row.hitMultiple * holder.Atk);
            holder.myAttribute.ModfiyBaseValue(AttributeType.ATK, gain);
            gained += gain;
            Show(holder.uid);
        }
    }

    /// <summary>Back to the attack that its star and level give it.</summary>
    public void ResetSkillAction()
    {
        Holder?.myAttribute.ModfiyBaseValue(AttributeType.ATK, -gained);
        gained = 0;
    }
}
