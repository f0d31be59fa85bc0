/*
 * Drives the box window as a player would, by tapping, and compares what it shows with what the
 * account really gains. Tests take the holdings before an opening, reveal the cards, read the
 * result grid from the active card components and compare it with the change in holdings. They
 * also cover hurrying the reveals, the one extra opening with its two ways of payment, and an
 * extra opening that holds no cards.
 */
namespace Game.Tests;

public sealed class BoxWindowTests
{
    private const string Box = "OpenBoxUI";
    /// <summary>
    /// Ends in a slash because button names are appended to it directly.
    /// </summary>
    private const string Buttons = "Panel/BoxResult/ResultBottom/";
    private const int PlainBox = 11;

    [Fact]
    public void A_box_reveals_its_cards_in_turn_then_its_gold_and_grants_what_it_shows()
    {
        using var game = TestGame.InLobby();
        Dictionary<string, int> before = Holdings(game);
        int closings = 0;
        game.Open(UIConfig.OpenBoxUI, new OpenBoxWindowParam { boxId = PlainBox, closeBoxWindowAction = () => closings++ });

        game.Tap(Box, "Panel/BoxNotOpen");
        List<string> revealed = [];
        // The condition runs again and again while the game advances, so one card's name is read
        // many times; Distinct below folds the repeats together and keeps the order.
        game.RunUntil(() =>
        {
            if (game.IsShown(Box, "Panel/RoleTween"))
            {
                revealed.Add(game.TextOf(Box, "Panel/RoleTween/RoleName"));
            }

            return game.IsShown(Box, "Panel/BoxResult");
        });

        List<(string Name, int Count)> shown = Grid(game);
        Assert.Equal(shown.Select(card => card.Name), revealed.Distinct());
        // Gold closes the grid as a card of its own, under the same name that Holdings gives to
        // gold.
        Assert.Equal("水晶", shown[^1].Name);
        Assert.Equal(shown.Order(), Gains(game, before));
        game.TapBoxButton("SureBtn");
        // Confirming must close the window and call the closing action exactly once.
        Assert.Equal((false, 1), (game.IsOpen(Box), closings));
    }

    [Fact]
    public void A_tap_hurries_the_reveals_of_this_opening_only()
    {
        using var game = TestGame.InLobby();
        const int FixedBox = 1;
        double SecondsToOpen(bool hurry)
        {
            game.Open(UIConfig.OpenBoxUI, FixedBox);
            double start = Time.RealTime;
            game.Tap(Box, "Panel/BoxNotOpen");
            if (hurry)
            {
                game.Tap(Box, "Panel/BoxTweenBtn");
            }

            game.RunUntil(() => game.IsShown(Box, "Panel/BoxResult"));
            game.TapBoxButton("SureBtn");
            return Time.RealTime - start;
        }

        // The left side runs first, so the hurried opening comes before the plain one. If the
        // hurry carried over, both would take about as long and the comparison would fail.
        Assert.True(SecondsToOpen(hurry: true) * 2.5 < SecondsToOpen(hurry: false));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_opening_takes_a_video_or_the_tutorials_step_and_there_is_no_third(bool inTutorial)
    {
        using var game = TestGame.InLobby();
        // Step 8 makes the extra opening free; at step 7 it costs a video.
        GuideProxy.Instance.SetRunningGuide(1, inTutorial ? 8 : 7, save: false);
        game.Open(UIConfig.OpenBoxUI, PlainBox);
        game.RevealBox();
        Assert.Equal((inTutorial, !inTutorial), OffersMore(game));
        // Taken after the first reveal, so that only the second opening counts as gain.
        Dictionary<string, int> before = Holdings(game);

        game.TapBoxButton(inTutorial ? "NextBoxBtn" : "VideoBoxBtn");
        if (!inTutorial)
        {
            game.WatchVideo();
        }

        game.RevealBox();
        Assert.Equal(Grid(game).Order(), Gains(game, before));
        Assert.DoesNotContain(Grid(game), card => card.Name == "水晶");
        Assert.Equal((false, false), OffersMore(game));
    }

    [Fact]
    public void An_empty_second_opening_still_reaches_the_confirm_button()
    {
        using var game = TestGame.InLobby();
        // Empties only the extra opening; the first one still deals its cards.
        game.Tables.GetBoxDataCfg(PlainBox)!.cardNum_Add = 0;
        game.Open(UIConfig.OpenBoxUI, PlainBox);
        game.RevealBox();
        game.TapBoxButton("VideoBoxBtn");
        game.WatchVideo();

        // RevealBox is not used here, since there are no cards to reveal: the confirm button must
        // come straight after the tap.
        game.Tap(Box, "Panel/BoxNotOpen");
        game.TapBoxButton("SureBtn");

        Assert.False(game.IsOpen(Box));
    }

    private static (bool Free, bool ByVideo) OffersMore(TestGame game) =>
        (game.IsShown(Box, Buttons + "NextBoxBtn"), game.IsShown(Box, Buttons + "VideoBoxBtn"));

    /// <summary>
    /// Inactive cards are skipped, as they may still carry the text of an earlier opening.
    /// </summary>
    private static List<(string Name, int Count)> Grid(TestGame game) =>
    [
        .. game.Window(Box).components.OfType<BoxRoleComponent>().Where(card => card.gameObject.ActiveInHierarchy)
            .Select(card => (card.Find<Text>("RoleName").Value, int.Parse(Amount(card), provider: null))),
    ];

    /// <summary>
    /// Gold shows a bare number, other cards a number behind a prefix of three characters, so
    /// "数量x12" gives "12". The prefix is cut by length without being checked.
    /// </summary>
    private static string Amount(BoxRoleComponent card) => card.FindObject("GoldNumBg").ActiveSelf
        ? card.Find<Text>("GoldNumBg/GoldNum").Value
        : card.Find<Text>("RoleNumBg/RoleNum").Value["数量x".Length..];

    /// <summary>
    /// Hero counts by display name, with gold added as one more entry. ToDictionary throws if two
    /// heroes share a name.
    /// </summary>
    private static Dictionary<string, int> Holdings(TestGame game) => HeroProxy.Instance.GetAllHeroInfo()
        .Select(hero => (game.Tables.GetRoleName(hero.Key), hero.Value.nm)).Append(("水晶", game.Gold)).ToDictionary();

    /// <summary>
    /// Subtracts by name and drops what did not change: 5 held now against 3 before gives 2. A hero
    /// missing from the earlier holdings would throw. The result is sorted, so callers have to sort
    /// the grid too.
    /// </summary>
    private static IEnumerable<(string, int)> Gains(TestGame game, Dictionary<string, int> before) =>
        Holdings(game).Select(held => (held.Key, Gain: held.Value - before[held.Key])).Where(held => held.Gain != 0).Order();
}
