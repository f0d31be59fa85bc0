/*
 * Shares a fixed set of voices among the sounds that sources start. Play and PlayOneShot take a
 * voice through TakeVoice and start it for an owner; Steer and Stop later find an owner's voices
 * by comparing that reference. These four hold Gate while they touch the voices.
 */
namespace Tovrel.Engine.Audio;

public static partial class Mixer
{
    private const int VoiceCount = 32;
    private const int CopiesOfOneSound = 3;

    // Two starts closer than this are heard as one sound, only twice as loud or hollow.
    private const double SameMoment = 0.05;

    private static readonly Voice[] Voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];

    /// <summary>Starts a source's own clip.</summary>
    internal static void Play(object owner, Waveform sound, float volume, bool loop)
    {
        lock (Gate)
        {
            // Without a voice to take, the clip is simply not heard.
            if (TakeVoice() is not { } voice)
            {
                return;
            }

            voice.Start(sound, owner, volume, scale: 1, isOneShot: false);
            voice.Loops = loop;
        }
    }

    internal static void PlayOneShot(object owner, Waveform sound, float volume, float scale)
    {
        lock (Gate)
        {
            int copies = 0;
            Voice? oldest = null;
            foreach (var voice in Voices)
            {
                // Copies are counted across owners; paused voices and those without an owner do
                // not count.
                if (!voice.IsOneShot || voice.Owner is null || voice.IsPaused || !ReferenceEquals(voice.Sound, sound))
                {
                    continue;
                }

                // Loudness is volume times scale. A copy begun 0.02 seconds ago at 0.8 swallows a
                // new one at 0.5, but not one at 1.
                if (voice.SecondsPlayed < SameMoment && voice.Volume * voice.Scale >= volume * scale)
                {
                    return;
                }

                copies++;
                if (oldest is null || voice.SecondsPlayed > oldest.SecondsPlayed)
                {
                    oldest = voice;
                }
            }

            if (copies >= CopiesOfOneSound)
            {
                // With three copies running, the one that has played longest makes way for the new
                // one.
                oldest!.FadeOut();
            }

            TakeVoice()?.Start(sound, owner, volume, scale, isOneShot: true);
        }
    }

    /// <summary>Hands a source's settings to everything that it plays.</summary>
    internal static void Steer(object owner, float volume, bool loop, bool paused)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (voice.Owner != owner)
                {
                    continue;
                }

                voice.Volume = volume;
                // A one-shot does not loop even when its source does.
                voice.Loops = loop && !voice.IsOneShot;
                voice.IsPaused = paused;
            }
        }
    }

    internal static void Stop(object owner, bool oneShotsToo)
    {
        lock (Gate)
        {
            foreach (var voice in Voices)
            {
                if (voice.Owner == owner && (oneShotsToo || !voice.IsOneShot))
                {
                    voice.FadeOut();
                }
            }
        }
    }

    /// <summary>A free voice, or else the effect that has played longest. Music is never cut off.</summary>
    private static Voice? TakeVoice()
    {
        // The caller must hold Gate. Null comes back only when each voice is busy with a clip that
        // still has its owner.
        Voice? oldest = null;
        foreach (var voice in Voices)
        {
            if (voice.Sound is null)
            {
                return voice;
            }

            // A voice without an owner may be taken even if it played a clip.
            if ((voice.IsOneShot || voice.Owner is null) && (oldest is null || voice.SecondsPlayed > oldest.SecondsPlayed))
            {
                oldest = voice;
            }
        }

        return oldest;
    }
}
