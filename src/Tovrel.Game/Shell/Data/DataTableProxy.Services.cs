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

    /// <summary>Shows an effect where the entity stands once it has loaded, for as long as its row says; 0 is none.</summary>
    public void LoadAutoRecycleEffect(Entity entity, int effectId)
    {
        EntityRef holder = entity;
        LoadEffect(effectId, () => holder.Entity is { } still ? (still.Position, still.Rotation) : null);
    }

    /// <summary>Shows an effect where the entity stands now, even if it has moved or gone by the time that has loaded.</summary>
    public void LeaveEffect(Entity entity, int effectId)
    {
        (Vector3, Quaternion) pose = (entity.Position, entity.Rotation);
        LoadEffect(effectId, () => pose);
    }

    private void LoadEffect(int effectId, Func<(Vector3, Quaternion)?> findPose)
    {
        if (effectId == 0)
        {
            return;
        }

        EffectCfg effect = EffectRow(effectId);
        AutoReleaseManager.Instance.LoadGameObjectAsync(effect.strResName, (instance, _) =>
        {
            if (instance is not null && findPose() is var (position, rotation))
            {
                Show(instance, effect, position, rotation);
            }
            else
            {
                instance?.Recycle();
            }
        });
    }

    private void Show(GameObject instance, EffectCfg effect, Vector3 position, Quaternion rotation)
    {
        Vector3 lifted = position with { Y = GetEffetYPos(effect.offset, position.Y) };
        instance.Transform.Position = lifted + new Vector3(effect.offsetX, effect.offsetY, effect.offsetZ);
        instance.Transform.Rotation = rotation;
        instance.Transform.LocalScale = new Vector3(effect.scale / 1000);
        instance.SetActive(true);
        TimerManager.Instance.AddOneShotTask(effect.duration / 1000, instance.Recycle);
    }
}
