using System.Text;

namespace Game.Tests;

/// <summary>
/// The two copies of the save in every state that a disk, a crash, an older release or a hand can leave them in. The save
/// holds a level-up that its good copy, one write older, does not.
/// </summary>
public sealed class SaveCopiesTests
{
    public enum Copy
    {
        /// <summary>As the game wrote it.</summary>
        Sound,

        /// <summary>A value changed after it was written, so that it still reads but its digests fail.</summary>
        Damaged,

        /// <summary>As the game wrote it, but for the last character of its last digest, as a tool that trims text.</summary>
        DigestCut,

        /// <summary>Without a digest, as a release before digests wrote it.</summary>
        Unproven,

        /// <summary>Without a digest, and with crystals that no play makes.</summary>
        UnprovenDamaged,

        /// <summary>Without a digest, and with a line's end after it, as a text editor leaves it.</summary>
        EditedByHand,

        /// <summary>
        /// As the game wrote it, with the crystals' record once more in another version under a digest of its own, as bytes
        /// copied from another file leave it: each version proves itself, so neither can be told for the player's.
        /// </summary>
        CrystalsTwice,

        Missing,
    }

    public enum Ends
    {
        /// <summary>With the save's progress.</summary>
        AsSaved,

        /// <summary>With the good copy's: one write back.</summary>
        AsGood,

        /// <summary>With the save's progress, and the crystals that the damage took back from the good copy.</summary>
        AsSavedWithGoodCrystals,

        /// <summary>With the save's progress, and the crystals that the damage took started afresh.</summary>
        AsSavedWithoutCrystals,
    }

    [Theory]
    [InlineData(Copy.Sound, Copy.Sound, Ends.AsSaved, 0)]
    [InlineData(Copy.Sound, Copy.Missing, Ends.AsSaved, 0)]
    [InlineData(Copy.Sound, Copy.Damaged, Ends.AsSaved, 0)]
    [InlineData(Copy.Damaged, Copy.Sound, Ends.AsGood, 1)]
    [InlineData(Copy.DigestCut, Copy.Sound, Ends.AsGood, 1)]
    [InlineData(Copy.Missing, Copy.Sound, Ends.AsGood, 0)]
    [InlineData(Copy.Unproven, Copy.Unproven, Ends.AsSaved, 0)]
    [InlineData(Copy.Unproven, Copy.Sound, Ends.AsSaved, 0)]
    [InlineData(Copy.Unproven, Copy.Missing, Ends.AsSaved, 0)]
    [InlineData(Copy.Missing, Copy.Unproven, Ends.AsGood, 0)]
    [InlineData(Copy.EditedByHand, Copy.Sound, Ends.AsSaved, 0)]

    // Where neither copy proves whole, or the save has no digest, each record comes from the save where it proves it there or
    // has no digest to prove anything, and else from the good copy.
    [InlineData(Copy.UnprovenDamaged, Copy.Sound, Ends.AsSavedWithGoodCrystals, 1)]
    [InlineData(Copy.UnprovenDamaged, Copy.Unproven, Ends.AsSavedWithGoodCrystals, 1)]
    [InlineData(Copy.Damaged, Copy.Unproven, Ends.AsSavedWithGoodCrystals, 1)]
    [InlineData(Copy.Damaged, Copy.Damaged, Ends.AsSavedWithoutCrystals, 1)]
    [InlineData(Copy.Damaged, Copy.Missing, Ends.AsSavedWithoutCrystals, 1)]
    [InlineData(Copy.CrystalsTwice, Copy.Missing, Ends.AsSavedWithoutCrystals, 1)]
    public void Each_pair_of_copies_ends_where_one_of_them_had_the_player(Copy save, Copy good, Ends ends, int errors)
    {
        using TestGame game = BlockDamageTests.AfterALevelUp();
        string[] texts = [Text(File.ReadAllBytes(game.SavePath)), Text(File.ReadAllBytes(game.SavePath + ".good"))];
        (int Gold, int Level) saved = Progress(texts[0]);
        (int Gold, int Level) older = Progress(texts[1]);
        Assert.Equal(saved.Level, older.Level + 1);
        Write(game.SavePath, texts[0], save);
        Write(game.SavePath + ".good", texts[1], good);
        byte[][] before = [.. new[] { game.SavePath, game.SavePath + ".good" }
            .Select(path => File.Exists(path) ? File.ReadAllBytes(path) : [])];

        game.Launch();
        game.RunUntilLobby();
        game.Run(1);

        Assert.Equal(ends switch
        {
            Ends.AsSaved => saved,
            Ends.AsGood => older,
            Ends.AsSavedWithGoodCrystals => (older.Gold, saved.Level),
            _ => (0, saved.Level),
        }, (game.Gold, HeroProxy.Instance.GetRoleLv(3)));
        Assert.Equal(errors, game.Errors.Count);

        // What starts afresh is named, so that the player can tell what was lost.
        if (ends == Ends.AsSavedWithoutCrystals)
        {
            Assert.Contains("and Currency starts afresh, as neither copy holds it whole.", game.Errors[0]);
        }

        game.ExpectAnyErrors();

        // A copy that proves whole is pushed out only by one that does, and a damaged save never becomes the good copy.
        if (good == Copy.Sound || save is Copy.Damaged or Copy.DigestCut or Copy.CrystalsTwice)
        {
            string path = game.SavePath + ".good";
            Assert.Equal(save == Copy.Sound ? before[0] : before[1], File.Exists(path) ? File.ReadAllBytes(path) : []);
        }

        game.Relaunch();
        Assert.Empty(game.Errors);
    }

    public enum HandDamage
    {
        /// <summary>The crystals' record is a null.</summary>
        Null,

        /// <summary>It is a number, not the text of a record.</summary>
        Number,

        /// <summary>It is there twice, with other crystals the second time.</summary>
        NamedTwice,

        /// <summary>Bytes that are no UTF-8 stand in the name of its member <c>gold</c>.</summary>
        NotUtf8,

        /// <summary>Nothing is broken: an editor put a byte-order mark before the text.</summary>
        ByteOrderMark,
    }

    public static MatrixTheoryData<HandDamage, bool> HandSaves => new(Enum.GetValues<HandDamage>(), [true, false]);

    /// <summary>
    /// A save put in place by a hand, with no digest, in which the crystals' record cannot be read: that record alone comes
    /// from the good copy, or starts afresh where there is none, every other record is the hand's, and the log names it.
    /// </summary>
    [Theory]
    [MemberData(nameof(HandSaves))]
    public void A_save_put_in_place_by_hand_costs_only_the_record_that_it_breaks(HandDamage damage, bool withGoodCopy)
    {
        using TestGame game = BlockDamageTests.AfterALevelUp();
        string text = Text(File.ReadAllBytes(game.SavePath));
        (int Gold, int Level) saved = Progress(text);
        (int Gold, int Level) older = Progress(Text(File.ReadAllBytes(game.SavePath + ".good")));
        File.WriteAllBytes(game.SavePath, SaveFiles.Encrypt(ByHand(text, damage)));
        if (!withGoodCopy)
        {
            File.Delete(game.SavePath + ".good");
        }

        game.Launch();
        game.RunUntilLobby();

        bool broken = damage != HandDamage.ByteOrderMark;
        int gold = !broken ? saved.Gold : withGoodCopy ? older.Gold : 0;
        Assert.Equal((gold, saved.Level), (game.Gold, HeroProxy.Instance.GetRoleLv(3)));
        string[] others = [.. Records(text).Keys.Except(["Currency", "openid"])];
        Assert.Equal(
            others.Select(key => Records(text)[key]), others.Select(key => CharacterProxy.Instance.ModelData[key]));
        string said = string.Join('\n', game.LogLines.Where(line => line.Level == LogLevel.Warning).Select(line => line.Message));
        if (broken)
        {
            Assert.Contains("In player.dat, Currency cannot be read.", said);
            Assert.Contains(withGoodCopy ? "and Currency from player.dat.good." : "and Currency starts afresh,", said);
        }
        else
        {
            Assert.DoesNotContain("player.dat", said);
        }

        Assert.Empty(game.Errors);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*damaged*"));
    }

    // A later release may add a field to a record; this one reads the rest of it as ever.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_record_with_a_field_more_keeps_its_progress(bool withDigest)
    {
        using TestGame game = BlockDamageTests.AfterALevelUp();
        string text = Text(File.ReadAllBytes(game.SavePath));
        Dictionary<string, string> records = Records(text);
        records["Currency"] = records["Currency"].Replace("{", "{\"later\":{\"ruby\":3},", StringComparison.Ordinal);
        records["HeroInfo"] = records["HeroInfo"].Replace("\"lv\":", "\"star\":1,\"lv\":", StringComparison.Ordinal);
        if (withDigest)
        {
            game.WriteSave(records);
        }
        else
        {
            game.WriteSave(Json.Write(records));
        }

        game.Relaunch();

        Assert.Equal(Progress(text), (game.Gold, HeroProxy.Instance.GetRoleLv(3)));
        Assert.Empty(game.Errors);
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*damaged*"));
    }

    /// <summary>The records of the file, as a release before digests wrote them.</summary>
    private static string Text(byte[] file) => Json.Write(SaveFiles.Records(file));

    private static Dictionary<string, string> Records(string text) => Json.Read<Dictionary<string, string>>(text);

    /// <summary>The crystals, and the level of the hero that the last write levelled up.</summary>
    private static (int Gold, int Level) Progress(string text)
    {
        Dictionary<string, string> records = Records(text);
        return (Json.Read<CurrencyData>(records["Currency"]).gold, Json.Read<HeroData>(records["HeroInfo"])._heroInfo[3].lv);
    }

    /// <summary>The text with crystals below zero, which no play makes.</summary>
    private static string Negative(string text)
    {
        string damaged = text.Replace("{\\\"gold\\\":", "{\\\"gold\\\":-", StringComparison.Ordinal);
        Assert.NotEqual(text, damaged);
        return damaged;
    }

    /// <summary>The text, as a hand would leave it with that damage to the crystals' record.</summary>
    private static byte[] ByHand(string text, HandDamage damage)
    {
        string currency = $"\"Currency\":{Json.Write(Records(text)["Currency"])}";
        Assert.Contains(currency, text);
        string other = Json.Write(new CurrencyData { gold = 7 });
        byte[] bytes = Encoding.UTF8.GetBytes(damage switch
        {
            HandDamage.Null => text.Replace(currency, "\"Currency\":null", StringComparison.Ordinal),
            HandDamage.Number => text.Replace(currency, "\"Currency\":5", StringComparison.Ordinal),
            HandDamage.NamedTwice =>
                text.Replace(currency, $"{currency},\"Currency\":{Json.Write(other)}", StringComparison.Ordinal),
            _ => text,
        });
        if (damage == HandDamage.NotUtf8)
        {
            int at = bytes.AsSpan().IndexOf(Encoding.UTF8.GetBytes(currency))
                + currency.IndexOf("gold", StringComparison.Ordinal);
            bytes[at + 1] = 0xFF;
        }

        return damage == HandDamage.ByteOrderMark ? [0xEF, 0xBB, 0xBF, .. bytes] : bytes;
    }

    private static void Write(string path, string text, Copy copy)
    {
        switch (copy)
        {
            case Copy.Missing:
                File.Delete(path);
                break;
            case Copy.Damaged:
                // The crystals read as a value that no play makes, under the digests of what was written.
                string sealedText = Encoding.UTF8.GetString(SaveFiles.Plain(SaveFiles.Sealed(Records(text))));
                File.WriteAllBytes(path, SaveFiles.Encrypt(Encoding.UTF8.GetBytes(Negative(sealedText))));
                break;
            case Copy.DigestCut:
                File.WriteAllBytes(path, SaveFiles.Encrypt(SaveFiles.Plain(SaveFiles.Sealed(Records(text)))[..^1]));
                break;
            case Copy.UnprovenDamaged:
                File.WriteAllBytes(path, SaveFiles.Unsealed(Negative(text)));
                break;
            case Copy.CrystalsTwice:
                byte[] plain = SaveFiles.Plain(SaveFiles.Sealed(Records(text)));
                var crystals = new Dictionary<string, string> { ["Currency"] = Json.Write(new CurrencyData { gold = 7 }) };
                byte[] member = SaveFiles.Plain(SaveFiles.Sealed(crystals))[1..^(SaveDigest.Length + 1)];
                int end = plain.Length - SaveDigest.Length - 1;
                File.WriteAllBytes(path, SaveFiles.Encrypt([.. plain[..end], (byte)',', .. member, .. plain[end..]]));
                break;
            case Copy.EditedByHand:
                File.WriteAllBytes(path, SaveFiles.Unsealed(text + "\n"));
                break;
            default:
                File.WriteAllBytes(path, copy == Copy.Sound ? SaveFiles.Sealed(Records(text)) : SaveFiles.Unsealed(text));
                break;
        }
    }
}
