namespace Game.Tests;

/// <summary>
/// Every damage that a disk or a bad copy can do to one 16-byte block of the save, walked over a whole mid-game save whose two
/// copies the game wrote. Each ends with the player where one copy had them, never with a mix of the two.
/// </summary>
public sealed class BlockDamageTests
{
    private const int Block = 16;

    public enum Damage
    {
        Flip,
        Zero,
        Drop,
        Duplicate,
        Swap,
        CopyOver,
        Cut,
    }

    [Theory]
    [InlineData(Damage.Flip)]
    [InlineData(Damage.Zero)]
    [InlineData(Damage.Drop)]
    [InlineData(Damage.Duplicate)]
    [InlineData(Damage.Swap)]
    [InlineData(Damage.CopyOver)]
    [InlineData(Damage.Cut)]
    public void A_damaged_block_leaves_the_player_where_one_copy_had_them(Damage damage)
    {
        using TestGame game = AfterALevelUp();
        byte[] save = File.ReadAllBytes(game.SavePath);
        byte[] good = File.ReadAllBytes(game.SavePath + ".good");
        Dictionary<string, string> asSaved = LaunchOn(game, save, good);
        Dictionary<string, string> asGood = LaunchOn(game, null, good);
        Assert.NotEqual(asSaved, asGood);

        var ended = new Dictionary<string, int> { ["save"] = 0, ["good copy"] = 0 };
        for (int block = 0; block < save.Length / Block; block++)
        {
            if (Damaged(save, block, damage) is not { } damaged)
            {
                continue;
            }

            Dictionary<string, string> records = LaunchOn(game, damaged, good);
            game.ExpectAnyErrors();
            string where = $"{damage} at block {block}";
            bool asSave = Same(records, asSaved);
            Assert.True(asSave || Same(records, asGood), $"{where} left a state that neither copy held.");
            ended[asSave ? "save" : "good copy"]++;

            // What the damaged file holds is no copy that a later launch falls back on.
            byte[] goodNow = File.ReadAllBytes(game.SavePath + ".good");
            Assert.True(
                goodNow.AsSpan().SequenceEqual(good) || goodNow.AsSpan().SequenceEqual(save), $"{where} replaced the good copy.");
        }

        Assert.True(ended["good copy"] > 0, "No damage was found.");
    }

    // Where the good copy's digest fails too, the records are read one by one from what the damage left: that may mix the two
    // copies, but garbled bytes never stop the launch.
    [Fact]
    public void A_garbled_block_where_neither_copy_proves_whole_never_stops_the_launch()
    {
        using TestGame game = AfterALevelUp();
        byte[] save = File.ReadAllBytes(game.SavePath);
        byte[] good = WithFailingDigest(File.ReadAllBytes(game.SavePath + ".good"));
        for (int block = 0; block < save.Length / Block; block++)
        {
            _ = LaunchOn(game, Damaged(save, block, Damage.Flip), good);
            Assert.DoesNotContain(game.Errors, error => error.Contains("Exception", StringComparison.Ordinal));
            game.ExpectAnyErrors();
        }
    }

    /// <summary>
    /// The records as they stand once a launch on those files has read them all and written what it mended. A new player's
    /// defaults would differ from both copies.
    /// </summary>
    private static Dictionary<string, string> LaunchOn(TestGame game, byte[]? save, byte[] good)
    {
        game.Quit();
        foreach (string file in Directory.GetFiles(game.DataFolder))
        {
            File.Delete(file);
        }

        if (save is not null)
        {
            File.WriteAllBytes(game.SavePath, save);
        }

        File.WriteAllBytes(game.SavePath + ".good", good);
        game.Launch();
        game.RunUntil(() => Facade.Instance.RetrieveProxy(GuideProxy.NAME) is not null);
        game.Step();
        game.SaveNow();
        // The id is this device's, whichever copy is read.
        return CharacterProxy.Instance.ModelData.Where(record => record.Key != nameof(ModelStorage.openid)).ToDictionary();
    }

    private static bool Same(Dictionary<string, string> records, Dictionary<string, string> expected) =>
        records.Count == expected.Count && records.All(record => expected.GetValueOrDefault(record.Key) == record.Value);

    /// <summary>The file as it was, but for one character of its digest.</summary>
    private static byte[] WithFailingDigest(byte[] file)
    {
        var cipher = new AesEncrypt(TestSetup.SaveKey);
        byte[] plain = cipher.Decrypt(file);
        int last = plain.AsSpan().LastIndexOfAnyExcept((byte)0);
        plain[last] = plain[last] == (byte)' ' ? (byte)'\t' : (byte)' ';
        return cipher.Encrypt(plain);
    }

    private static byte[]? Damaged(byte[] save, int block, Damage damage)
    {
        List<byte[]> blocks = [.. save.Chunk(Block)];
        bool hasNext = block + 1 < blocks.Count;
        switch (damage)
        {
            case Damage.Flip:
                blocks[block] = [.. blocks[block]];
                blocks[block][block % Block] ^= 0x10;
                break;
            case Damage.Zero:
                blocks[block] = new byte[Block];
                break;
            case Damage.Drop:
                blocks.RemoveAt(block);
                break;
            case Damage.Duplicate:
                blocks.Insert(block, blocks[block]);
                break;
            case Damage.Swap when hasNext:
                (blocks[block], blocks[block + 1]) = (blocks[block + 1], blocks[block]);
                break;
            case Damage.CopyOver when hasNext:
                blocks[block + 1] = blocks[block];
                break;
            case Damage.Cut:
                blocks.RemoveRange(block, blocks.Count - block);
                break;
            default:
                return null;
        }

        return [.. blocks.SelectMany(bytes => bytes)];
    }

    /// <summary>
    /// A player well into the game who quit right after levelling a hero up: the crystals, the cards and the level went in one
    /// write, and the good copy holds the save as it was before it.
    /// </summary>
    internal static TestGame AfterALevelUp()
    {
        TestGame game = TestGame.InLobby(TestSetup.At(2, 3, 60_000));
        HeroProxy heroes = HeroProxy.Instance;
        foreach (int hero in new[] { 1, 2, 3, 4, 5 })
        {
            heroes.AddCard(hero, heroes.GetUpLevelCard(hero) + hero);
        }

        game.Send(Notice.ON_MOD_DAILYTASK, (DailyTaskEnum.KillEnemy, 3f));
        game.SaveNow();
        CharacterProxy.Instance.SavePlayerData();
        game.SaveNow();

        heroes.UpLevel(3);
        CharacterProxy.Instance.SavePlayerData();
        game.SaveNow();
        game.Quit();
        return game;
    }
}
