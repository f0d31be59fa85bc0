using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests;

/// <summary>
/// Every damage that a disk or a bad copy can do to one 16-byte block of the save, walked over a whole mid-game save whose two
/// copies the game wrote. Each ends with the player where one copy had them, never with a mix of the two.
/// </summary>
public sealed class BlockDamageTests(ITestOutputHelper output)
{
    private const int Block = 16;

    /// <summary>The clause of the launch's line that names the records that start afresh.</summary>
    private static readonly Regex Afresh = new(@"([\w, ]+?) starts? afresh");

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

    /// <summary>
    /// One flipped bit in every block of the save, each beside a good copy with a flipped bit of its own in a block drawn
    /// afresh, or beside none: a flipped bit garbles its block, and the record or two whose bytes or digest lie there. Every
    /// other record comes back from the save, and a record that the save lost comes back from the good copy where that one
    /// holds it whole; only what both lost starts afresh.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_flipped_bit_in_each_copy_costs_only_the_records_that_it_touches(bool withGoodCopy)
    {
        using TestGame game = AfterALevelUp();
        byte[] save = File.ReadAllBytes(game.SavePath);
        byte[] good = File.ReadAllBytes(game.SavePath + ".good");
        Dictionary<string, string> asSaved = LaunchOn(game, save, good);
        Dictionary<string, string> asGood = LaunchOn(game, null, good);
        Dictionary<string, (int From, int To)> inSave = RecordSpans(save);
        Dictionary<string, (int From, int To)> inGood = RecordSpans(good);

        int seed = Random.Shared.Next();
        var draw = new Random(seed);
        var ended = new Dictionary<string, int> { ["from the save"] = 0, ["from the good copy"] = 0, ["afresh"] = 0 };
        (int launchesWithLoss, int asNewPlayers, int unnamed) = (0, 0, 0);
        for (int block = 0; block < save.Length / Block; block++)
        {
            int? goodBlock = withGoodCopy ? draw.Next(good.Length / Block) : null;
            Dictionary<string, string> records = LaunchOn(
                game, Damaged(save, block, Damage.Flip), goodBlock is { } at ? Damaged(good, at, Damage.Flip) : null);
            HashSet<string> namedAfresh = [.. game.Errors.SelectMany(line => Afresh.Matches(line))
                .SelectMany(clause => clause.Groups[1].Value.Split([", ", " and "], StringSplitOptions.None))];
            game.ExpectAnyErrors();
            (bool lost, bool kept) = (false, false);
            foreach (string key in asSaved.Keys.Union(asGood.Keys))
            {
                string? expected = !Touches(inSave, key, block) ? asSaved.GetValueOrDefault(key)
                    : goodBlock is { } inGoodBlock && !Touches(inGood, key, inGoodBlock) ? asGood.GetValueOrDefault(key)
                    : null;
                string inGoodCopy = goodBlock is { } drawn ? $"one in block {drawn} of the good copy" : "no good copy";
                string where = $"A flipped bit in block {block} of the save and {inGoodCopy}, seed {seed}, left \"{key}\"";
                if (expected is null)
                {
                    // The launch's line names what starts afresh, so that the player can tell what was lost, wherever a
                    // copy still holds the record's name.
                    bool nameLeft = NameLeft(inSave, key, block)
                        || (goodBlock is { } drawnBlock && NameLeft(inGood, key, drawnBlock));
                    Assert.True(namedAfresh.Contains(key) || !nameLeft, $"{where} afresh without a word.");
                    unnamed += namedAfresh.Contains(key) ? 0 : 1;
                    lost |= CharacterProxy.ProgressKeys.Contains(key);
                    ended["afresh"]++;
                    continue;
                }

                Assert.True(records.GetValueOrDefault(key) == expected, $"{where} as neither copy held it.");
                kept |= CharacterProxy.ProgressKeys.Contains(key);
                ended[expected == asSaved.GetValueOrDefault(key) ? "from the save" : "from the good copy"]++;
            }

            launchesWithLoss += lost ? 1 : 0;
            asNewPlayers += kept ? 0 : 1;
        }

        output.WriteLine($"Seed {seed}: {save.Length / Block} launches, {asNewPlayers} as a new player, {launchesWithLoss} with "
            + $"a record of progress afresh; records {string.Join(", ", ended.Select(pair => $"{pair.Value} {pair.Key}"))}, "
            + $"of which {unnamed} lost their names too.");
        Assert.True(ended["from the save"] > 0);
    }

    /// <summary>
    /// The records as they stand once a launch on those files has read them all and written what it mended. A new player's
    /// defaults would differ from both copies.
    /// </summary>
    private static Dictionary<string, string> LaunchOn(TestGame game, byte[]? save, byte[]? good)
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

        if (good is not null)
        {
            File.WriteAllBytes(game.SavePath + ".good", good);
        }

        game.Launch();
        game.RunUntil(() => Facade.Instance.RetrieveProxy(GuideProxy.NAME) is not null);
        game.Step();
        game.SaveNow();
        // The id is this device's, whichever copy is read.
        return CharacterProxy.Instance.ModelData.Where(record => record.Key != nameof(ModelStorage.openid)).ToDictionary();
    }

    private static bool Same(Dictionary<string, string> records, Dictionary<string, string> expected) =>
        records.Count == expected.Count && records.All(record => expected.GetValueOrDefault(record.Key) == record.Value);

    /// <summary>Where in the file each record lies, with its digest, in bytes of the text that the cipher keeps.</summary>
    private static Dictionary<string, (int From, int To)> RecordSpans(byte[] file)
    {
        byte[] plain = SaveFiles.Plain(file);
        return SaveFiles.Records(file).ToDictionary(record => record.Key, record =>
        {
            string written = Json.Write(new Dictionary<string, string> { [record.Key] = record.Value });
            byte[] member = Encoding.UTF8.GetBytes(written[1..^1]);
            int from = plain.AsSpan().IndexOf(member);
            Assert.True(from >= 0, $"\"{record.Key}\" is not in the file as the game writes it.");
            return (from, from + member.Length + SaveDigest.Length);
        });
    }

    /// <summary>Whether the copy holds the record, and the block leaves its name, with which its member begins, as it was.
    /// </summary>
    private static bool NameLeft(Dictionary<string, (int From, int To)> spans, string key, int block) =>
        spans.TryGetValue(key, out var span) && !(span.From < (block + 1) * Block && block * Block < span.From + key.Length + 4);

    private static bool Touches(Dictionary<string, (int From, int To)> spans, string key, int block) =>
        spans.TryGetValue(key, out var span) && span.From < (block + 1) * Block && block * Block < span.To;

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
