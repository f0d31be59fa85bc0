/*
 * Puts a small disk over the game's data folder, makes it refuse writes by filling it or setting
 * it read-only, and checks that play goes on while the files stay whole. Each such test then lets
 * the disk take writes again, waits for a save to succeed and relaunches to see that the progress
 * was stored. The last test deletes the folder instead.
 */
using Tovrel.Engine.Device;

namespace Game.Tests;

/// <summary>A disk that will not take the save: the game plays on, says so once, and saves as soon as it can.</summary>
public sealed class FullDiskTests : BoardTest
{
    /// <summary>
    /// Limits the wait in real time, not game time, because the pause before another write is real
    /// time too.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public enum Refusal
    {
        Full,
        ReadOnly,
    }

    [Fact]
    public void A_new_player_on_a_full_disk_reaches_the_lobby_and_is_saved_once_there_is_room()
    {
        using TestGame game = TestGame.Booting();
        // The disk goes over the folder before the game runs on to the lobby, so even the first
        // save meets it.
        using var disk = SmallDisk.Over(game.DataFolder);
        disk.Fill();
        List<Notification> toasts = game.Hear(OpenTipsCommand.Name);

        game.RunUntilLobby();
        CurrencyProxy.Instance.AddGold(40);
        game.Run(1);
        // The added crystals and the extra second give further reason to save, yet the player is
        // told just once.
        Assert.Equal([CharacterProxy.CannotSaveTip], toasts.Select(Text));
        game.ExpectError("The save cannot be written");
        game.ExpectError("The device identifier cannot be stored");
        Assert.False(File.Exists(game.SavePath));

        disk.Free();
        WaitUntilSaved(game);
        Assert.Equal(40, game.Saved<CurrencyData>(ModelStorage.Currency).gold);

        game.Relaunch();
        // The relaunch reads the save from the disk: the crystals are there and the player no
        // longer counts as new.
        Assert.Equal((40, false), (game.Gold, GlobalDataProxy.isNewUser));
        Assert.Single(toasts);
    }

    [Theory]
    [InlineData(Refusal.Full)]
    [InlineData(Refusal.ReadOnly)]
    public void A_disk_that_refuses_the_save_in_a_battle_leaves_the_save_whole_until_it_takes_it_again(Refusal refusal)
    {
        using TestGame game = TestGame.Booting();
        using var disk = SmallDisk.Over(game.DataFolder);
        game.RunUntilLobby();
        game.EnterBattle(deployed: FullGrid);
        CharacterProxy.Instance.SavePlayerData();
        game.SaveNow();
        // Both files must exist by now, as reading a missing one throws. Their bytes are the
        // measure for "whole" further down.
        byte[][] before = [File.ReadAllBytes(game.SavePath), File.ReadAllBytes(game.SavePath + ".good")];
        List<Notification> toasts = game.Hear(OpenTipsCommand.Name);

        Refuse(true);

        game.WinUpTo(3);
        game.ExpectError("The save cannot be written");
        Assert.Equal([CharacterProxy.CannotSaveTip], toasts.Select(Text));
        Assert.False(game.SaveNow());
        Assert.Equal(before, [File.ReadAllBytes(game.SavePath), File.ReadAllBytes(game.SavePath + ".good")]);
        // The exact list also shows that the failed writes left no partial or temporary save file
        // behind.
        Assert.Equal(["player.dat", "player.dat.good"], SaveFiles(game));

        Refuse(false);

        WaitUntilSaved(game);
        // The save now holds the progress made while the disk refused, so nothing won in that time
        // was lost.
        Assert.Equal(3, game.Saved<LevelData>(ModelStorage.Level).cachePartIdx);

        game.Relaunch();
        Assert.Equal(3, ChapterProxy.Instance.CachePartIdx);

        // Turns the chosen refusal on or off: read-only is a switch, while a full disk is filled
        // and later freed.
        void Refuse(bool refuses)
        {
            if (refusal == Refusal.ReadOnly)
            {
                disk.SetReadOnly(refuses);
            }
            else if (refuses)
            {
                disk.Fill();
            }
            else
            {
                disk.Free();
            }
        }
    }

    [Fact]
    public void A_damaged_save_in_a_folder_that_turned_read_only_is_played_from_its_good_copy_which_the_next_write_keeps()
    {
        using TestGame game = TestGame.Booting();
        using var disk = SmallDisk.Over(game.DataFolder);
        game.RunUntilLobby();
        CurrencyProxy.Instance.AddGold(40);
        game.SaveNow();
        CharacterProxy.Instance.SavePlayerData();
        game.Quit();
        byte[] good = File.ReadAllBytes(game.SavePath + ".good");
        // Seven bytes cannot hold the save's JSON object, so the game has to turn to the good
        // copy. The preferences and the device identifier are damaged as well, to show that they
        // do not stop the start.
        byte[] damaged = File.ReadAllBytes(game.SavePath)[..7];
        File.WriteAllBytes(game.SavePath, damaged);
        File.WriteAllText(Path.Combine(game.DataFolder, Preferences.FileName), "{");
        File.WriteAllText(Path.Combine(game.DataFolder, DeviceInfo.IdentifierFileName), "?");

        // As if the folder became read-only after the start had found it writable.
        disk.SetReadOnly(true);
        game.Launch();
        List<Notification> toasts = game.Hear(OpenTipsCommand.Name);
        game.RunUntilLobby();
        game.Run(1);
        Assert.Equal(40, game.Gold);
        Assert.Equal([CharacterProxy.CannotSaveTip], toasts.Select(Text));
        game.ExpectError("player.dat cannot be read (it is not one object of records); no copy of it could be kept");
        game.ExpectError("The save cannot be written");
        game.ExpectError("The device identifier is damaged and is made anew; no copy of it could be kept");
        game.ExpectError("The device identifier cannot be stored");
        // With the folder read-only no copy of the damaged file could be set aside, so the file
        // itself must remain untouched.
        Assert.Equal(damaged, File.ReadAllBytes(game.SavePath));

        // The damaged file goes with the next write, which leaves the good copy as it is.
        disk.SetReadOnly(false);
        WaitUntilSaved(game);
        Assert.Equal(["player.dat", "player.dat.good"], SaveFiles(game));
        Assert.Equal(good, File.ReadAllBytes(game.SavePath + ".good"));

        game.Relaunch();
        Assert.Equal(40, game.Gold);
        Assert.Single(toasts);
        // The new identifier could not be stored earlier, so the damaged one is still on disk and
        // is found again at this launch. The folder is writable now, so this time a copy is kept.
        game.ExpectError("The device identifier is damaged and is made anew; a copy of it is kept as device-id.damaged");
    }

    [Fact]
    public void A_data_folder_that_vanishes_is_made_again_by_the_next_save()
    {
        using TestGame game = TestGame.InLobby();
        // The folder goes while the game is running, so the save has to create it before it can
        // write.
        Directory.Delete(game.DataFolder, recursive: true);

        CurrencyProxy.Instance.AddGold(40);
        Assert.True(game.SaveNow());
        Assert.Equal(40, game.Saved<CurrencyData>(ModelStorage.Currency).gold);
    }

    /// <summary>
    /// Gives null for a body of another type, which then fails the comparison with the expected tip
    /// instead of throwing.
    /// </summary>
    private static string? Text(Notification toast) => (toast.Body as OpenTipsParam?)?.content;

    /// <summary>
    /// Takes only names that begin with "player", which leaves out the preferences and the device
    /// identifier, and sorts them because the directory's order is not fixed.
    /// </summary>
    private static string[] SaveFiles(TestGame game) =>
        [.. Directory.GetFiles(game.DataFolder, "player*").Select(Path.GetFileName).Order()!];

    /// <summary>A write that failed is tried again after a pause of real time.</summary>
    private static void WaitUntilSaved(TestGame game)
    {
        long end = Environment.TickCount64 + (long)Patience.TotalMilliseconds;
        // SaveNow returns false while the write is refused or still paused. The sleep lets real
        // time pass and the step moves the game on; the deadline turns an endless wait into a
        // failed test.
        while (!game.SaveNow())
        {
            Assert.True(Environment.TickCount64 < end, "The save was not written once there was room.");
            Thread.Sleep(50);
            game.Step();
        }
    }
}
