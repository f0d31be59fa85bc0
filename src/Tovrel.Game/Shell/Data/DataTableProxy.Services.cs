namespace Game;

// Playing the sounds and effects that the tables name.
public sealed partial class DataTableProxy
{
    /// <summary>Plays a sound on one of the <see cref="AudioChannels"/>; id 0, or a row without a clip, is silence.</summary>
    public void PlayAudio(int soundId, string channel = AudioChannels.Effects, object? userdata = null)
    {
        if (soundId > 0 && GetSoundDataConfig(soundId)?.strResName is { Length: > 0 } clip)
        {
            AudioManager.Instance.Play(channel, clip, userdata);
        }
    }

    public void CommonBtnClickSoundSFX(object? userdata = null) => PlayAudio(SoundIds.Click, AudioChannels.Effects, userdata);

    /// <summary>Shows an effect where the entity stands once it has loaded, for as long as its row says.</summary>
    public void LoadAutoRecycleEffect(Entity entity, int effectId)
    {
        EffectCfg effect = EffectRow(effectId);

        // Entities are pooled: by the time the effect has loaded, this one may be alive again as something else.
        ulong guid = entity.GUID;
        AutoReleaseManager.Instance.LoadGameObjectAsync(effect.strResName, (instance, _) =>
        {
            if (instance is not null && entity.IsAlive && entity.GUID == guid)
            {
                Show(instance, effect, entity);
            }
            else
            {
                instance?.Recycle();
            }
        });
    }

    private void Show(GameObject instance, EffectCfg effect, Entity entity)
    {
        Vector3 lifted = entity.Position with { Y = GetEffetYPos(effect.offset, entity.Position.Y) };
        instance.Transform.Position = lifted + new Vector3(effect.offsetX, effect.offsetY, effect.offsetZ);
        instance.Transform.Rotation = entity.Rotation;
        instance.Transform.LocalScale = new Vector3(effect.scale / 1000);
        instance.SetActive(true);
        TimerManager.Instance.AddOneShotTask(effect.duration / 1000, instance.Recycle);
    }
}
