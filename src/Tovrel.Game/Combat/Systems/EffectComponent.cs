namespace Game;

/// <summary>Holds an effect under its entity's object. The userdata is the effect's object, or the id of its table row.</summary>
public sealed class EffectComponent : BaseComponent
{
    public GameObject? effectIns;

    private int loads;

    public override void OnAttach(Entity entity, object? userdata)
    {
        base.OnAttach(entity, userdata);
        if (userdata is GameObject effect)
        {
            Hold(effect);
        }
        else if (userdata is int effectId)
        {
            Load(DataTableProxy.Instance.GetEffectPath(effectId));
        }
    }

    public override void OnDetach(Entity entity)
    {
        effectIns.Recycle();
        effectIns = null;
        loads++;
        base.OnDetach(entity);
    }

    /// <summary>Loads the template to hold. If the component has been taken off by then, it goes back to its pool.</summary>
    public void Load(string template)
    {
        int load = ++loads;
        AutoReleaseManager.Instance.LoadGameObjectAsync(template, (effect, _) =>
        {
            if (effect is not null && load == loads)
            {
                Hold(effect);
            }
            else
            {
                effect.Recycle();
            }
        });
    }

    private void Hold(GameObject effect)
    {
        effectIns = effect;
        effect.Transform.SetParent(Entity.transform, keepWorldPose: false);
    }
}
