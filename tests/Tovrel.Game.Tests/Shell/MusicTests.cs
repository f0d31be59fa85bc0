/*
 * Compares the lobby music streamed from its shipped bundle with the same WAV held in memory,
 * sample by sample, and limits what loading the streamed clip may allocate.
 */
using System.IO.Compression;
using Tovrel.Engine.Assets;
using Tovrel.Engine.Audio;

namespace Game.Tests;

public class MusicTests
{
    [Fact]
    public void Music_plays_from_its_bundle_as_it_would_from_memory_without_being_loaded()
    {
        using var host = new HeadlessHost();
        using ZipArchive bundle =
            ZipFile.OpenRead(Directory.GetFiles(RuntimeOptions.ShippedContent, "sound-music_lobby_*").Single());
        using var file = new MemoryStream();
        bundle.Entries.Single().Open().CopyTo(file);
        var inMemory = AudioClip.FromWav("in memory", file.ToArray());

        AudioClip streamed = null!;
        // A quarter of the file's size is the limit, so a load that copied the whole clip into
        // memory would fail.
        Assert.InRange(Allocations.Of(() => streamed = Catalogue.Load<AudioClip>("music_lobby")!), 0, file.Length / 4);

        short[] heard = Hear(streamed);
        host.Launch();
        Assert.Contains(heard, sample => sample != 0);
        Assert.True(heard.AsSpan().SequenceEqual(Hear(inMemory)));
    }

    /// <summary>Once through, and a second into the repeat.</summary>
    private static short[] Hear(AudioClip clip)
    {
        AudioSource source = new GameObject("Speaker").AddComponent<AudioSource>();
        (source.Clip, source.Loop) = (clip, true);
        source.Play();
        // The cast drops the fraction: a clip of 10.5 s gives 12 s, so the repeat is heard for
        // more than one second and at most two.
        var samples = new short[(int)(clip.Length + 2) * Mixer.SampleRate * Mixer.Channels];
        Mixer.Read(samples);
        return samples;
    }
}
