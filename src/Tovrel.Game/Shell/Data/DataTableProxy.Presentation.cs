namespace Game;

// Texts, sounds and effects.
public sealed partial class DataTableProxy
{
    public string GetStringCN(int textId) =>
        (stringDataCfg.GetValueOrDefault(textId) ?? throw NoRow(TableNames.String, textId)).strCN;

    public SoundConfigData? GetSoundDataConfig(int id) => soundDataCfg.GetValueOrDefault(id);

    /// <summary>The shared row, or null.</summary>
    public EffectCfg? GetEffectCfg(int id) => Shared<EffectCfg>(TableNames.Effect).GetValueOrDefault(id);

    public string GetEffectPath(int effectId) => EffectRow(effectId).strResName;

    /// <summary>Lifts a height from a unit's feet to its middle (1) or over its head (2).</summary>
    public float GetEffetYPos(int offset, float y) => offset switch
    {
        2 => y + 1.7f,
        1 => y + 0.85f,
        _ => y,
    };

    private EffectCfg EffectRow(int id) => Row<EffectCfg>(TableNames.Effect, id);
}
