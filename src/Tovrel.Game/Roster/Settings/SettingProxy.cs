/*
 * Holds the two sound switches in memory and mirrors each change to CharacterProxy's cache.
 * Registration loads them through GetData, and the settings panel reads and writes them
 * afterwards.
 */
using System.Globalization;

namespace Game;

/// <summary>The switches for music and sound effects, each 1 for on or 0 for off.</summary>
public sealed class SettingProxy() : Proxy(NAME)
{
    public const string NAME = "Game.SettingProxy";

    public static SettingProxy Instance => Facade.Instance.GetProxy<SettingProxy>(NAME);

    public int SFXSoundVolume { get; private set; }

    public int BGMSoundVolume { get; private set; }

    public override void OnRegister() => GetData();

    public void GetData()
    {
        // Matches only if both records are valid. With sound 0 and music missing, the pair fails
        // and both switches are reset to 1 and written back.
        if ((Read(ModelStorage.SoundVolume), Read(ModelStorage.MusicVolume)) is (int sound, int music))
        {
            (SFXSoundVolume, BGMSoundVolume) = (sound, music);
        }
        else
        {
            ResetSFXSoundVolume(1);
            ResetMusicSoundVolume(1);
        }
    }

    /// <summary>
    /// The assignment is itself the argument, so property and record get the same value. Pass 0 or
    /// 1: Read rejects anything else at the next load.
    /// </summary>
    public void ResetSFXSoundVolume(int volume) => Write(ModelStorage.SoundVolume, SFXSoundVolume = volume);

    public void ResetMusicSoundVolume(int volume) => Write(ModelStorage.MusicVolume, BGMSoundVolume = volume);

    /// <summary>Null for a record that is missing, or holds anything but a switch.</summary>
    private static int? Read(ModelStorage record) =>
        int.TryParse(CharacterProxy.Instance.GetCache(record), CultureInfo.InvariantCulture, out int volume) && volume is 0 or 1
            ? volume
            : null;

    private static void Write(ModelStorage record, int volume) =>
        CharacterProxy.Instance.SetCache(record.ToString(), Json.Write(volume));
}
