/*
 * Tests a hotfix from its publication to its effect in the running game. The fixture Fixes
 * publishes the content once for the class, with the scripts from docs/hotfix.md and EveryKind
 * added to it. InUpdatedLobby then serves that update from test hosts and boots the game against
 * them. One test reads the overridden members while the fixes run, after they stop and after a
 * restart; the other tries out the example of the page.
 */
using System.Text.RegularExpressions;
using Tovrel.TestServers;

namespace Game.Tests;

public sealed class HotfixTests(HotfixTests.Fixes update) : OnlineTest, IClassFixture<HotfixTests.Fixes>
{
    /// <summary>
    /// One override of each kind: a getter, a constructor, one overload picked by its parameter
    /// types, and a method that calls the code it replaces. The base call comes first in the last
    /// one, since it would otherwise overwrite the doubled speed.
    /// </summary>
    private const string EveryKind = """
        overrides.bind(host.class "Game.CurrencyProxy", "get_CacheGold", function(self) return self.cacheGold + 777 end)
        overrides.bind(host.class "Game.HeroInfo", "new", function(self) self.nm = self.lv + 40 end)
        overrides.bind(host.class "Game.Utility", "GetWeight(Dictionary<int, int>)", function(weights) return -#weights end)

        local Speed = host.class "Game.SpeedComponent"
        local baseOnAttach = overrides.base(Speed, "OnAttach")
        overrides.bind(Speed, "OnAttach", function(self, entity, userdata)
          baseOnAttach(self, entity, userdata)
          self.speed = 2 * userdata
        end)
        """;

    [Fact]
    public void A_published_fix_changes_the_game_until_it_is_stopped()
    {
        using TestGame game = InUpdatedLobby();
        // The getter gives 0 + 777, a new hero at level 1 gives 1 + 40, a dictionary with one
        // entry gives -1, and speed 3 is doubled. Index stays 1 because the other overload of
        // GetWeight has no override.
        Assert.Equal((Gold: 777, Cards: 41, Key: -1, Index: 1, Speed: 6f), Observe());

        ScrivaManager.Instance.StopHotfix();
        Assert.Equal((Gold: 0, Cards: 0, Key: 9, Index: 1, Speed: 3f), Observe());

        // The long loop is compiled with the getter inlined, and still sees the slot being filled.
        CurrencyProxy currency = CurrencyProxy.Instance;
        long total = 0;
        for (int left = 1_000_000; left > 0; left--)
        {
            // The fix starts just before the last read, so 999,999 reads add 0 and one adds 777.
            if (left == 1)
            {
                ScrivaManager.Instance.StartHotfix(restart: true);
            }

            total += currency.CacheGold;
        }

        Assert.Equal(777, total);
    }

    [Fact]
    public void The_example_of_the_page_does_what_the_page_says()
    {
        using TestGame game = InUpdatedLobby();
        HeroProxy heroes = HeroProxy.Instance;
        int hero = heroes.HaveHero[0];
        Assert.Equal(0, heroes.GetUpLevelGold(hero));
        // Only the level changes between the two checks: the upgrade is free at first, and from
        // level 2 it costs what the table says.
        heroes.GetHeroInfo(hero)!.lv = 2;
        Assert.Equal(game.Tables.GetUpgradeGoldCost(game.Tables.GetRoleQuality(hero), 2), heroes.GetUpLevelGold(hero));

        game.Send(OpenTipsCommand.Name, new OpenTipsParam("金色", 0, default, Color.White));
        game.RunUntil(() => game.Toasts.Count == 1);
        Text label = UIManager.Instance.Windows.OfType<CommonTipsWindow>().Single().Find<Text>("Tips/Tips");
        // The toast was sent in white, so the golden colour must come from the fix.
        Assert.Equal(("金色", new Color(1, 0.8f, 0, 1)), (label.Value, label.Color));
        game.RunUntil(() => game.Toasts.Count == 0);
    }

    private static (int Gold, int Cards, int Key, int Index, float Speed) Observe()
    {
        // New objects are made at each call, because the constructor and OnAttach overrides act
        // only as they run.
        var (speed, entity) = (new SpeedComponent(), new Entity());
        speed.OnAttach(entity, 3f);
        Assert.Same(entity, speed.Entity);
        return (
            CurrencyProxy.Instance.CacheGold, new HeroInfo().nm,
            Utility.GetWeight(new Dictionary<int, int> { [9] = 1 }), Utility.GetWeight([0, 1]), speed.speed);
    }

    private TestGame InUpdatedLobby()
    {
        // The answers must be in place before Boot, which starts the requests for them.
        CenterJsonData document = new() { cdn_url = "http://cdn.test/", plist_key = update.ListKey, plist_md5 = update.ListMd5 };
        Network.Https("config.test", Answer.Text(Json.Write(document)));
        Network.Http("cdn.test", Answer.Files(update.Folder));
        TestGame game = Boot(new AppSettings { ConfigHostA = "config.test" });
        game.RunUntilLobby();
        return game;
    }

    /// <summary>The content with the example of docs/hotfix.md put in as that page says, and one more fix.</summary>
    public sealed class Fixes() : PublishedUpdate(AddFixes)
    {
        private static void AddFixes(string source)
        {
            string page = File.ReadAllText(Path.Combine(Built.ContentSource, "../docs/hotfix.md"));
            // The first Lua block of the page is the example script and the second is the list of
            // fixes, so their order on the page matters.
            MatchCollection blocks = Regex.Matches(page, "```lua\r?\n(.*?)```", RegexOptions.Singleline);
            string fixes = Directory.CreateDirectory(Path.Combine(source, "scripts/Fixes")).FullName;
            File.WriteAllText(Path.Combine(fixes, "Example.lua"), blocks[0].Groups[1].Value);
            File.WriteAllText(Path.Combine(fixes, "EveryKind.lua"), EveryKind);

            string main = Path.Combine(source, "scripts/HotfixMain.lua");
            string list = blocks[1].Groups[1].Value + "table.insert(fixes, 'Fixes.EveryKind')";
            // If HotfixMain.lua no longer had this exact text, nothing would be replaced and no
            // fix would be listed.
            File.WriteAllText(main, File.ReadAllText(main).Replace("local fixes = {}", list));
        }
    }
}
