/*
 * Runs the audio manager on a headless host and checks volume, play time, mixed samples and clip
 * use counts. The constructor supplies three generated clips and creates a music and an effects
 * provider, which the tests share through the AudioManager singleton. Step advances the host by
 * frames and Run by seconds; what a test asks of the manager is checked after one of them. Dispose
 * ends the host after each test.
 */
using Tovrel.Engine.Assets;
using Tovrel.Engine.Audio;

namespace QuillonFramework.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private const string Bgm = "BGM";
    private const string Sfx = "SFX";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Every run of a clip factory adds an entry, so two loads of one key are counted separately.
    /// </summary>
    private readonly List<AudioClip> loaded = [];
    private readonly BgmProvider music;

    public AudioManagerTests()
    {
        // The battle clip is short enough to loop within a test, and the lobby clip long enough
        // not to.
        foreach (var (key, seconds) in new[] { ("lobby", 20), ("battle", 2), ("hit", 1) })
        {
            Catalogue.Supplied.Add(key, () =>
            {
                // Each sample is 1000, so a gap or a change of volume shows directly in what the
                // mixer returns. A clip of 2 seconds has 16000 samples.
                loaded.Add(new AudioClip(key, new Pcm([.. Enumerable.Repeat<short>(1000, seconds * 8000)], 1, 8000)));
                return loaded[^1];
            });
        }

        ResourceManager.Instance.Initialize(new CatalogueProvider());
        music = Audio.CreateProvider<BgmProvider>(Bgm, new BgmParams(volume: 1));
        Audio.CreateProvider<SfxProvider>(Sfx, new SfxParams(volume: 1, maxSourceCount: 8));
        host.Step(2);
    }

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>
    /// Looked up afresh at each use, so it must not be read once the provider has been removed.
    /// </summary>
    private static AudioSource MusicSource => Audio.Transform.Find(Bgm)!.GetComponent<AudioSource>()!;

    private static AudioSource[] EffectSources =>
        [.. Audio.GameObject.GetComponentsInChildren<AudioSource>().Where(source => source.Name.StartsWith("SFX:"))];

    private int LoadsHeld => loaded.Sum(Catalogue.UseCount);

    public void Dispose() => host.Dispose();

    [Fact]
    public void New_music_fades_in_from_its_start_and_the_same_music_plays_on()
    {
        Audio.Play(Bgm, "lobby");
        host.Run(1);
        Assert.InRange(MusicSource.Volume, 0.55f, 0.6f);

        // The same key with another position moves the source without a restart: the play time
        // below is 1 + 5 seconds.
        Audio.Play(Bgm, "lobby", new AudioParams(Vector3.UnitX));
        host.Run(5);
        Assert.Equal((1, Vector3.UnitX), (MusicSource.Volume, MusicSource.Transform.Position));
        Assert.InRange(MusicSource.PlayTime, 5.9f, 6.1f);

        Audio.Play(Bgm, "battle");
        host.Step(3);
        Assert.InRange(MusicSource.Volume, 0, 0.01f);
        Assert.InRange(MusicSource.PlayTime, 0, 0.1f);
    }

    [Fact]
    public void Music_repeats_without_a_gap()
    {
        Audio.Play(Bgm, "battle");
        host.Run(6);

        // Five seconds of a two-second clip cross its end at least twice. By now the fade is over,
        // so the level should be constant.
        var heard = new short[5 * Mixer.SampleRate * Mixer.Channels];
        Mixer.Read(heard);

        Assert.DoesNotContain(heard[1000..], sample => sample != 1000);
    }

    [Fact]
    public void Switching_the_music_off_fades_and_stops_it_and_only_a_resume_starts_it_again()
    {
        Audio.Play(Bgm, "lobby");
        host.Run(5);

        Audio.SetVolume(Bgm, 0);
        host.Run(1);
        Assert.InRange(MusicSource.Volume, 0.35f, 0.45f);
        // Raising the volume before the music has stopped would test an interrupted fade instead
        // of a stopped channel.
        host.RunUntil(() => !music.IsPlaying, seconds: 5);
        Audio.SetVolume(Bgm, 1);
        host.Run(1);
        Assert.False(music.IsPlaying);

        Audio.Resume(Bgm);
        host.Run(1);
        // About one second, and not more than five, shows that the resume began the clip again
        // from its start.
        Assert.InRange(MusicSource.PlayTime, 0.9f, 1.1f);
        Assert.InRange(MusicSource.Volume, 0.55f, 0.6f);
    }

    [Fact]
    public void Paused_or_minimised_music_fades_in_again_where_it_was()
    {
        Audio.Play(Bgm, "lobby");
        host.Run(5);
        Audio.Pause("");
        host.RunUntil(() => !music.IsPlaying, seconds: 5);
        // Read only after the fade-out, because the clip plays on while it fades.
        float place = MusicSource.PlayTime;

        host.Run(3);
        Audio.Resume("");
        host.Run(2);
        host.PauseFor(TimeSpan.FromMinutes(1));

        // Only the two seconds after the resume count; neither the three paused seconds nor the
        // minute away moves the clip on.
        Assert.Equal(place + 2, MusicSource.PlayTime, tolerance: 0.01);
        Assert.Equal(0, MusicSource.Volume);
        host.RunUntil(() => MusicSource.Volume == 1, seconds: 5);
    }

    [Fact]
    public void Every_load_of_a_clip_is_given_back()
    {
        Audio.Play(Bgm, "lobby");
        Audio.Play(Bgm, "lobby");
        // No provider has this name, so the play must not leave a load behind.
        Audio.Play("nowhere", "hit");
        host.Step(3);
        Assert.Equal(1, LoadsHeld);

        Audio.Play(Bgm, "battle");
        PlayHits(20);
        // One music clip and eight hits: the twenty hits are capped by maxSourceCount, and the
        // lobby clip has been given back.
        Assert.Equal(1 + 8, LoadsHeld);

        Audio.RemoveProvider(Bgm);
        Audio.RemoveProvider(Sfx);
        host.Step(3);
        Assert.Equal((0, 0), (LoadsHeld, Audio.Transform.ChildCount));
    }

    [Fact]
    public void Effects_take_a_new_source_only_while_the_oldest_is_busy_and_a_new_volume_only_with_it()
    {
        PlayHits(1);
        // The hit lasts one second, so its source is free again and the second hit needs no new
        // one.
        host.Run(1);
        PlayHits(1);
        Assert.Single(EffectSources);

        // Seven more hits make eight busy sources, the maximum. The ninth hit must take over the
        // oldest, and that one alone gets the new volume of 0.
        PlayHits(7);
        Audio.SetVolume(Sfx, 0);
        PlayHits(1);

        Assert.Equal([0, 1, 1, 1, 1, 1, 1, 1], EffectSources.Select(source => source.Volume));
    }

    /// <summary>
    /// The samples are 1000 at full volume, so a scale of 0.5 gives 500, while 0 counts as not set
    /// and gives 1000.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 500)]
    [InlineData(0, 1000)]
    public void An_effect_is_heard_at_its_scale_and_no_scale_means_full(float scale, short level)
    {
        Audio.Play(Sfx, "hit", new AudioParams(Vector3.Zero, scale));
        host.Step(2);

        var heard = new short[2];
        Mixer.Read(heard);

        Assert.Equal([level, level], heard);
    }

    [Fact]
    public void A_music_channel_follows_a_transform_and_goes_with_its_parent()
    {
        var stage = new GameObject("Stage");
        var singer = new GameObject("Singer");
        var channel = Audio.CreateProvider<BgmProvider>("song", new BgmParams(1, parent: stage.Transform));
        Audio.Play("song", "lobby", singer.Transform);
        host.Step(2);
        singer.Transform.Position = Vector3.One;
        host.Step();
        Assert.Equal(Vector3.One, stage.Transform.Find("song")!.Position);
        // An existing name returns its provider, so the parameters can be null; asking for it as
        // another type throws.
        Assert.Same(channel, Audio.CreateProvider<BgmProvider>("song", null));
        Assert.Throws<InvalidCastException>(() => Audio.CreateProvider<SfxProvider>("song", null));

        // Destroying the parent takes the channel along: its clip is given back and its name can
        // be used for a new provider.
        stage.Destroy();
        host.Step(3);

        Assert.Equal(0, LoadsHeld);
        Assert.NotSame(channel, Audio.CreateProvider<BgmProvider>("song", new BgmParams(1)));
    }

    /// <summary>
    /// The hits are all asked for in the same frame, before the two steps, so none can end and free
    /// its source in between.
    /// </summary>
    private void PlayHits(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Audio.Play(Sfx, "hit");
        }

        host.Step(2);
    }
}
