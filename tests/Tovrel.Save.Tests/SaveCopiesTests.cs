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
        game.ExpectAnyErrors();

        // A copy that proves whole is pushed out only by one that does, and a damaged save never becomes the good copy.
        if (good == Copy.Sound || save is Copy.Damaged or Copy.DigestCut)
        {
            string path = game.SavePath + ".good";
            Assert.Equal(save == Copy.Sound ? before[0] : before[1], File.Exists(path) ? File.ReadAllBytes(path) : []);
        }

        game.Relaunch();
        Assert.Empty(game.Errors);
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
            case Copy.EditedByHand:
                File.WriteAllBytes(path, SaveFiles.Unsealed(text + "\n"));
                break;
            default:
                File.WriteAllBytes(path, copy == Copy.Sound ? SaveFiles.Sealed(Records(text)) : SaveFiles.Unsealed(text));
                break;
        }
    }
}
