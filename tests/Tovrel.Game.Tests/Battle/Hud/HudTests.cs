/*
 * Compares the health bars, stars, damage numbers and skill icon of the HUD window with the units
 * on the board. BarAt finds a bar by the GUID of the unit on a place, so that place must be
 * occupied. Stars and Numbers turn what is shown into strings, which lets a test compare a whole
 * row at once. Changes made directly through BattleProxy are read after a step of the game.
 */
namespace Game.Tests;

public sealed class HudTests : BoardTest
{
    private const string Real = "results_star";
    private const string Offered = "results_star2";

    [Fact]
    public void Every_unit_has_a_bar_even_if_it_loaded_before_the_window()
    {
        using var game = TestGame.InBattle(deployed: [A, B], bench: [C]);
        game.Deploy();
        // Both sides are sorted, so only the set of units counts and not the order in which their
        // bars were made.
        Assert.Equal(game.Map.Units.Select(unit => unit.GUID).Order(), Hud(game).HealthBars.Keys.Order());

        // Reopening the window puts it after the units, so it has to build bars for units that are
        // already there.
        UIManager.Instance.CloseWindow(UIConfig.HUDWindow);
        game.Open(UIConfig.HUDWindow);

        Assert.Equal(game.Map.Units.Select(unit => unit.GUID).Order(), Hud(game).HealthBars.Keys.Order());
    }

    [Fact]
    public void A_bar_follows_its_hero_and_shows_no_health_in_the_hand_or_on_the_bench()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 2, 2), (B, 1, 0, 0)]);
        game.Deploy();
        HealthBarComponent bar = BarAt(game, game.Cell(2, 2));
        Assert.True(bar.FindObject("HpSlider").ActiveInHierarchy);

        // Pressing and moving without a release keeps the hero in the hand, so the slider is
        // checked there first and again after the drop on the seat.
        game.Press(game.Aim(game.Cell(2, 2)));
        game.MoveTo(game.Aim(game.Seat(0)));
        Assert.False(bar.FindObject("HpSlider").ActiveInHierarchy);
        game.Release();
        game.Step();

        Assert.False(bar.FindObject("HpSlider").ActiveInHierarchy);
        Assert.Equal(Real, Stars(bar).First());
        // The offset runs from the seat's aim point to the bar: at most 30 to either side and 60
        // to 140 upwards.
        Vector2 above = bar.transform.Position.AsVector2() - game.Aim(game.Seat(0));
        Assert.InRange(above.X, -30, 30);
        Assert.InRange(above.Y, 60, 140);
    }

    [Fact]
    public void Heroes_preview_the_offered_stars_until_the_fight_and_their_copies_never_do()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 0, 0), (HeroWith(NpcSkillType.Clone), 2, 0, 1)]);
        game.Deploy();
        // The top offer fills the row up to three: a hero with one star shows one real and two
        // offered, a hero with two shows two and one. The enemy shows none of the offer.
        game.OfferStarUp(BattleMapProxy.TopStarUp);
        game.Step();
        Assert.Equal([Real, Offered, Offered], Stars(BarAt(game, game.Cell(0, 0))));
        Assert.Equal([Real, Real, Offered], Stars(BarAt(game, game.Cell(0, 1))));
        Assert.DoesNotContain(Offered, Stars(BarAt(game, FirstEnemy(game))));
        int bars = Hud(game).HealthBars.Count;

        game.TapDeployButton();
        // One bar more than before means that the clone's copy has arrived, so the check below
        // covers it too.
        game.RunUntil(() => Hud(game).HealthBars.Count > bars);
        game.Step();

        Assert.DoesNotContain(Offered, Hud(game).HealthBars.Values.SelectMany(Stars));
    }

    [Fact]
    public void Hits_and_heals_move_the_bar_and_show_numbers_that_go_back_to_the_pool()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 0, 0)]);
        game.Deploy();
        (BattlePropertyVO hero, BattleProxy battle) = (game.RecordAt(game.Cell(0, 0)), BattleProxy.Instance);
        HealthBarComponent bar = BarAt(game, game.Cell(0, 0));
        // The pool's size before the first number is the measure for the return of the labels
        // further down.
        int idle = game.Find("HUDWindow", "Panel/LabelBox").CountPooled();

        battle.HitDamage(hero.uid, 40);
        battle.TakeHeal(hero.uid, 10);
        battle.AddShield(hero.uid, 20);
        // The fraction is cut off and not rounded: 12.9 is expected as 12.
        battle.SendDamageOrHealValueMsg(FirstEnemy(game).roleNpc!.GUID, DamageLabelBoxParam.EnemyHurt, 12.9f);
        game.Step();

        // Four calls give three numbers, because the shield shows none.
        Assert.Equal(["<color=#FFFFFF>40</color>", "<color=#00FF00>10</color>", "<color=#FF0000>12</color>"], Numbers(game));
        // A hit of 40 and a heal of 10 leave the hero 30 below its maximum. The shield has a
        // handle of its own, filled by its share of the same maximum.
        Assert.Equal((hero.MaxHp - 30f) / hero.MaxHp, bar.Find<Image>("HpSlider/HpHandle").FillAmount);
        Assert.Equal(20f / hero.MaxHp, bar.Find<Image>("HpSlider/ShieldHandle").FillAmount);
        game.Run(2.1);
        Assert.Empty(Numbers(game));
        Assert.Equal(idle, game.Find("HUDWindow", "Panel/LabelBox").CountPooled());

        // A label taken from the pool again must be active and fully opaque, whatever its last use
        // left behind.
        battle.TakeHeal(hero.uid, 1);
        game.Step(2);
        Text reused = Hud(game).components.OfType<LabelBoxComponent>().Single().Find<Text>("Label");
        Assert.True(reused.GameObject.ActiveInHierarchy && reused.Color.A == 1);
    }

    [Fact]
    public void A_second_release_keeps_the_skill_icon_for_its_whole_time()
    {
        using var game = TestGame.InBattle(deployed: [(A, 1, 0, 0)]);
        game.Deploy();
        BattlePropertyVO hero = game.RecordAt(game.Cell(0, 0));
        GameObject icon = BarAt(game, game.Cell(0, 0)).FindObject("SkillIconBox");

        // After both runs the first release is 1.4 seconds old and the second 0.7, and the icon
        // must still be there. At 1.1 seconds after the second it must be gone, so the time counts
        // from the latest release.
        NpcReleaseSkillParam.Announce(hero.uid, hero.skillList[1]);
        game.Run(0.7);
        NpcReleaseSkillParam.Announce(hero.uid, hero.skillList[1]);
        game.Run(0.7);
        Assert.True(icon.ActiveInHierarchy);

        game.Run(0.4);
        Assert.False(icon.ActiveInHierarchy);
    }

    [Fact]
    public void Placing_the_bars_allocates_nothing()
    {
        using var game = TestGame.InBattle(deployed: FullGrid, bench: FullBench);
        game.Deploy();
        List<HealthBarComponent> bars = [.. Hud(game).HealthBars.Values];
        // The delegate is made ahead of the measurement, so that only the placing itself is
        // counted.
        Action<HealthBarComponent> place = bar => bar.OnUpadate();

        Assert.Equal(0, Allocations.Of(() => bars.ForEach(place)));
    }

    private static HUDWindow Hud(TestGame game) => (HUDWindow)game.Window("HUDWindow");

    private static HealthBarComponent BarAt(TestGame game, BoardPlace place) => Hud(game).HealthBars[place.roleNpc!.GUID];

    private static EmbattleCell FirstEnemy(TestGame game) =>
        game.Map.GetCellFromPosition(game.Map.GetEmbattleEnemyRoleContainer[0]);

    /// <summary>
    /// Inactive slots are left out, so the length of the result is the number of stars on show.
    /// </summary>
    private static IEnumerable<string> Stars(HealthBarComponent bar) => bar.Find("StarShow/Star").Children
        .Where(slot => slot.GameObject.ActiveInHierarchy).Select(slot => slot.GameObject.GetComponent<Image>()!.Sprite!.Name);

    private static IEnumerable<string> Numbers(TestGame game) =>
        Hud(game).components.OfType<LabelBoxComponent>().Select(number => number.Find<Text>("Label").Value);
}
