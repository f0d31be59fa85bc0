/*
 * Tests the settings panel and its two volume switches through taps, the saved values and the
 * sound that the mixer produces. The panel slides in and out, so a test runs the game for a while
 * between a tap and a check of what can be touched. Switch states are compared with the save on
 * disk, where "1" is on and "0" is off.
 */
using Tovrel.Engine.Audio;

namespace Game.Tests;

public sealed class SettingTests
{
    private const string Gear = "Panel/Bg/SwitchBtn";
    private const string Music = "Panel/Bg/Bg1/Toggle";
    private const string Sound = "Panel/Bg/Bg2/Toggle";

    [Fact]
    public void Switches_silence_the_game_survive_a_restart_and_bring_the_music_back()
    {
        using var game = TestGame.InLobby();
        Assert.True(IsHeard(game));

        game.TapGear();
        game.Tap("Setting", Music);
        game.Tap("Setting", Sound);
        Assert.Equal(("0", "0"), (game.SaveOnDisk["MusicVolume"], game.SaveOnDisk["SoundVolume"]));
        game.Relaunch();
        game.TapGear();
        Assert.False(IsHeard(game));
        Assert.True(game.IsShown("Setting", $"{Music}/Off") && game.IsShown("Setting", $"{Sound}/Off"));

        game.Tap("Setting", Music);
        // Sound is still off here, so what is heard must be the music.
        Assert.True(IsHeard(game));
        Assert.Equal(("1", "0"), (game.SaveOnDisk["MusicVolume"], game.SaveOnDisk["SoundVolume"]));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("loud")]
    public void A_missing_or_unreadable_switch_turns_both_on(string? music)
    {
        // A save of the settings alone holds no progress, and would be read as damaged.
        TestSetup setup = new() { Save = { [ModelStorage.SoundVolume] = "0", [ModelStorage.Currency] = new CurrencyData() } };
        // With null the key is left out of the save altogether. Sound is stored as "0" in both
        // cases, yet one bad switch resets the pair to "1".
        if (music is not null)
        {
            setup.Save[ModelStorage.MusicVolume] = music;
        }

        using var game = TestGame.InLobby(setup);

        Assert.Equal(("1", "1"), (game.SaveOnDisk["MusicVolume"], game.SaveOnDisk["SoundVolume"]));
    }

    [Fact]
    public void The_panel_ignores_taps_while_it_slides_and_closes_by_its_background()
    {
        using var game = TestGame.InLobby();
        Assert.False(game.CanTouch("Setting", Music));

        game.Tap("Setting", Gear);
        // This tap falls within the slide. Were it obeyed, the panel would be on its way shut and
        // the check after a second would fail.
        game.Tap("Setting", Gear);
        game.Run(1);
        Assert.True(game.CanTouch("Setting", Music));
        Assert.False(game.IsShown("Setting", "Panel/Bg/QuitBattleBtn"));
        // The open panel must also keep touches from the lobby beneath it.
        Assert.False(game.CanTouch("Main", "Panel/StartBtn"));

        game.Tap(new Vector2(375, 400));
        game.Run(1);
        Assert.False(game.CanTouch("Setting", Music));
        Assert.True(game.CanTouch("Main", "Panel/StartBtn"));
    }

    [Fact]
    public void A_panel_closed_in_mid_slide_opens_again_at_rest()
    {
        using var game = TestGame.InLobby();
        game.Tap("Setting", Gear);
        game.Run(0.1);

        // Closed a tenth of a second into the slide. If the slide or its state outlived the
        // window, the panel would reopen partly or fully out.
        UIManager.Instance.CloseWindow(UIConfig.Setting);
        game.Open(UIConfig.Setting, true);
        game.Run(1);
        Assert.False(game.CanTouch("Setting", Music));

        game.TapGear();
        // The window was reopened with true, and now offers the button to quit a battle that it
        // hides in the lobby.
        Assert.True(game.CanTouch("Setting", "Panel/Bg/QuitBattleBtn"));
        game.Send(SettingMediator.CLOSE_SETTING);
        game.Run(1);
        Assert.False(game.CanTouch("Setting", Music));
    }

    /// <summary>
    /// Runs two seconds so that a changed switch has taken effect, then reads a block of samples. A
    /// single sample other than zero counts as heard, so silence has to be exact.
    /// </summary>
    private static bool IsHeard(TestGame game)
    {
        game.Run(2);
        var samples = new short[Mixer.SampleRate];
        Mixer.Read(samples);
        return samples.Any(sample => sample != 0);
    }
}
