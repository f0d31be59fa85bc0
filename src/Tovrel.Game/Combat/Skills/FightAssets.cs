using Tovrel.Engine.Audio;

namespace Game;

/// <summary>
/// Loads every effect, projectile and skill sound with the battle, and holds them until it ends. A fight would otherwise stop
/// to read each when it first needs it, and again whenever the last user had let go.
/// </summary>
public sealed class FightAssets
{
    private readonly List<EngineObject> held = [];
    private bool isReleased;

    public FightAssets()
    {
        DataTableProxy tables = DataTableProxy.Instance;
        Hold<SpriteAtlas>([AtlasNames.Icons]);
        Hold<GameObject>([SkillComponent.Template]);
        Hold<GameObject>(tables.Rows<EffectCfg>(TableNames.Effect).Select(effect => effect.strResName));
        Hold<GameObject>(tables.Rows<BulletCfgData>(TableNames.Bullet).Select(bullet => bullet.strResName));
        Hold<AudioClip>(
            tables.Rows<SkillConfigData>(TableNames.Skill).Select(skill => tables.GetSoundDataConfig(skill.soundId)?.strResName));
    }

    public void Release()
    {
        isReleased = true;
        held.ForEach(asset => ResourceManager.Existing?.ReleaseAsset(asset));
        held.Clear();
    }

    private void Hold<T>(IEnumerable<string?> keys)
        where T : EngineObject
    {
        foreach (string key in keys.OfType<string>().Where(key => key != "").Distinct())
        {
            ResourceManager.Instance.LoadAssetAsync<T>(key, (asset, _) => Keep(asset));
        }
    }

    private void Keep(EngineObject? asset)
    {
        if (asset is not null)
        {
            held.Add(asset);
        }

        // The battle may have been left while this loaded.
        if (isReleased)
        {
            Release();
        }
    }
}
