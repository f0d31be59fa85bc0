/*
 * Checks that a player's progress survives relaunches, foreign and damaged saves, lost files and
 * other locales. Most tests bring a game to a known amount of gold, alter player.dat or its copy
 * player.dat.good on the disk, relaunch, and read the gold again, since that tells which copy was
 * used. QuitWithGoldInBothCopies prepares this state and leaves the game stopped, so files can be
 * changed before the relaunch. Errors that a test provokes are claimed through ExpectError or
 * ExpectAnyErrors.
 */
using System.Globalization;
using System.Text;

namespace Game.Tests;

public sealed class SaveFileTests
{
    [Fact]
    public void A_returning_player_finds_the_same_id_and_records()
    {
        using var game = TestGame.InLobby();
        Assert.True(GlobalDataProxy.isNewUser);

        // The records that a new player's features make together are written together.
        Assert.InRange(PersistentDataProxy.Instance.Writes, 1, 2);
        CurrencyProxy.Instance.AddGold(40);
        Dictionary<string, string> before = game.SaveOnDisk;

        game.Relaunch();
        Assert.Equal((false, 40, before["openid"]), (GlobalDataProxy.isNewUser, game.Gold, CharacterProxy.openId));
        // The whole save is compared, so a relaunch that changed any record without play would
        // fail.
        Assert.Equal(before, game.SaveOnDisk);
    }

    [Fact]
    public void A_save_from_another_device_is_loaded_under_this_devices_id()
    {
        using var game = TestGame.InLobby(new()
        {
            Save = { [ModelStorage.openid] = "App_other", [ModelStorage.Currency] = new CurrencyData { gold = 9 } },
        });

        // The progress comes from the save, but the id on the disk is replaced by this device's
        // own.
        Assert.Equal((9, CharacterProxy.DeviceOpenId()), (game.Gold, game.SaveOnDisk["openid"]));
    }

    [Fact]
    public void The_save_decrypts_with_openssl()
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "It needs openssl.");
        using var game = TestGame.InLobby();
        CurrencyProxy.Instance.AddGold(1280);
        game.SaveNow();

        string key = Convert.ToHexString(Encoding.UTF8.GetBytes(TestSetup.SaveKey));
        // The key is passed as hex digits, as openssl wants it. With -nopad the zero bytes that
        // fill the last block stay in the output, and they are trimmed before the text is parsed.
        string text = Programs.Run("openssl", "enc", "-d", "-aes-128-ecb", "-nopad", "-K", key, "-in", game.SavePath);

        // A record is a string of JSON inside the JSON of the save, so reading the outer
        // dictionary gives the currency as text.
        Assert.Equal("""{"gold":1280,"diamond":0}""", Json.Read<Dictionary<string, string>>(text.TrimEnd('\0'))["Currency"]);
    }

    /// <summary>
    /// The lengths stand for an empty file, one shorter than an AES block of 16 bytes, and one of
    /// four whole blocks that can be decrypted but ends too early.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(64)]
    public void A_damaged_save_is_set_aside_and_the_good_copy_takes_over(int bytesLeft)
    {
        using TestGame game = QuitWithGoldInBothCopies(40);
        byte[] damaged = File.ReadAllBytes(game.SavePath)[..bytesLeft];
        File.WriteAllBytes(game.SavePath, damaged);

        game.Relaunch();
        Assert.Equal(40, game.Gold);
        // The damaged bytes are kept exactly as they were found.
        Assert.Equal(damaged, File.ReadAllBytes(game.SavePath + ".damaged"));
        game.ExpectError("player.dat cannot be read");
    }

    /// <summary>
    /// Saves without a digest that hold no record of progress that can be read, each beside a good copy that proves whole:
    /// what the save cannot give, the good copy gives.
    /// </summary>
    public static TheoryData<string, int> SavesWithoutProgress => new()
    {
        { "{}", 0 },
        { """{"openid":"App_0"}""", 0 },
        { """{"Unheard":"1"}""", 0 },
        { """{"openid":"App_0","MusicVolume":"1","SoundVolume":"0"}""", 0 },
        { Json.Write(Enum.GetNames<ModelStorage>().ToDictionary(key => key, key => $"no {key} at all")), 12 },
    };

    /// <summary>
    /// A record that is missing is quietly taken from the good copy, while one that is there but
    /// cannot be read is reported too: hence no errors in the first four rows and 12 in the last.
    /// </summary>
    [Theory]
    [MemberData(nameof(SavesWithoutProgress))]
    public void A_save_without_a_digest_takes_what_it_lacks_from_the_good_copy(string text, int errors)
    {
        using TestGame game = QuitWithGoldInBothCopies(40);
        game.WriteSave(text);

        game.Relaunch();
        Assert.Equal(40, game.Gold);
        Assert.Equal(errors, game.ExpectAnyErrors());
        Assert.Empty(Directory.GetFiles(game.DataFolder, "player.dat*.damaged*"));
    }

    // Something other than a file where a copy of the save belongs is left as it is, and the player's play is saved all the
    // same: without a good copy while it stands in that copy's place, and in the good copy's place while it stands in the save's.
    [Theory]
    [InlineData("player.dat.good", true)]
    [InlineData("player.dat", true)]
    [InlineData("player.dat", false)]
    public void A_folder_where_a_copy_belongs_costs_no_play_and_is_left_as_it_is(string taken, bool withGoodCopy)
    {
        using TestGame game = QuitWithGoldInBothCopies(40);
        string folder = Path.Combine(game.DataFolder, taken);
        // The file has to go first, because a folder cannot be created where a file of that name
        // stands.
        File.Delete(folder);
        if (!withGoodCopy)
        {
            File.Delete(game.SavePath + ".good");
        }

        Directory.CreateDirectory(Path.Combine(folder, "something of the player's"));

        game.Relaunch();
        // Read before the two are added: 40 means that one copy was found. In the third row both
        // are gone, so the amount is a new player's, and the second relaunch must find that amount
        // plus 2.
        int gold = game.Gold;
        CurrencyProxy.Instance.AddGold(2);
        game.Relaunch();

        Assert.Equal((withGoodCopy ? 42 : gold + 2, withGoodCopy), (game.Gold, gold == 40));
        Assert.True(Directory.Exists(Path.Combine(folder, "something of the player's")));
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Warning
            && line.Message.StartsWith($"A folder stands at {folder}: ", StringComparison.Ordinal));
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_lost_save_is_played_from_its_good_copy_and_not_taken_for_a_new_players()
    {
        using TestGame game = QuitWithGoldInBothCopies(40);
        File.Delete(game.SavePath);

        game.Relaunch();
        Assert.Equal((40, false), (game.Gold, GlobalDataProxy.isNewUser));
        Assert.Single(game.LogLines, line => line.Level == LogLevel.Warning && line.Message.Contains("player.dat is missing"));

        // A few saves later the good copy has long been replaced, by the player's own.
        for (int save = 0; save < 3; save++)
        {
            CurrencyProxy.Instance.AddGold(1);
            game.SaveNow();
        }

        game.Relaunch();
        // The 40 from the good copy and the three added since: saving goes on normally after the
        // loss.
        Assert.Equal(43, game.Gold);
    }

    [Fact]
    public void Logged_and_saved_numbers_are_the_same_under_a_comma_decimal_locale()
    {
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        // Under this culture 3.12 would be written 3,12, and a negative number would begin with a
        // different minus sign than the plain hyphen.
        comma.NumberFormat = new() { NumberDecimalSeparator = ",", NumberGroupSeparator = ".", NegativeSign = "−" };

        string invariant = PlayUnder(CultureInfo.InvariantCulture);

        // Makes sure that the text contains a decimal number at all; without one the comparison
        // below could pass without testing the separator.
        Assert.Contains("guideindex=3.12", invariant);
        Assert.Equal(invariant, PlayUnder(comma));
    }

    private static string PlayUnder(CultureInfo culture)
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            using var game = TestGame.InLobby();
            CurrencyProxy.Instance.AddGold(-1234567);
            DataLogManager.Instance.CreateGuide_Log(3, 12);
            DataLogManager.Instance.MaxLevel_Log(1036, 7);
            // The query is lazy and runs inside the Join below, while the game is still alive. The
            // player's id is cut out of the text because it may differ between the two plays.
            IEnumerable<string> events = game.LogLines.Select(line => line.Message).Where(line => line.Contains("openid="));
            return string.Join('\n', events.Concat(game.SaveOnDisk.Values)).Replace(CharacterProxy.openId, "");
        }
        finally
        {
            // Restored even if the play throws, as later code on this thread would otherwise run
            // under the test's culture.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>A player who quit with that gold in the save and in its good copy.</summary>
    private static TestGame QuitWithGoldInBothCopies(int gold)
    {
        // Saved twice before quitting, so that the good copy holds the gold as well and not an
        // earlier state. The caller owns the stopped game: it relaunches and disposes it.
        TestGame game = TestGame.InLobby();
        CurrencyProxy.Instance.AddGold(gold);
        game.SaveNow();
        CharacterProxy.Instance.SavePlayerData();
        game.Quit();
        return game;
    }
}
