using static System.FormattableString;

namespace Tovrel.Playtest.Monkeying;

/// <summary>
/// What the player has earned that lasts across a quit, counted from the features as the player sees them. Between the quit
/// and the next launch nothing may be lost, and nothing already paid may be offered again; only the clock may renew what is
/// daily, and only once its time has come.
/// </summary>
internal sealed partial class Belongings
{
    private const int Stars = 3;
    private const int ProgressRewards = 3;

    private int gold;
    private int level;
    private List<int> team = [];
    private Dictionary<int, Hero> heroes = [];

    /// <summary>For each hero, the discount videos watched at its present level.</summary>
    private Dictionary<int, int> discounts = [];

    private OwedData owed = new();

    /// <summary>For each hero in the book, the state of each star's card: 0 locked, 1 its reward waiting, 2 claimed.</summary>
    private Dictionary<int, int[]> book = [];

    private bool[] progressClaimed = [];

    /// <summary>Every proxy must be there: from the frame that registers them until the game stops.</summary>
    public static Belongings Count()
    {
        HeroProxy roster = HeroProxy.Instance;
        PictorialBookProxy pages = PictorialBookProxy.Instance;
        var count = new Belongings
        {
            gold = CurrencyProxy.Instance.CacheGold,
            level = ChapterProxy.Instance.currentLevel,
            team = [.. TeamProxy.Instance.GetNowEquipmentHeros().Order()],
            heroes = roster.GetAllHeroInfo().ToDictionary(pair => pair.Key, pair => new Hero(pair.Value)),
            discounts = new(roster.LookAdvRecord),
            owed = Owed.Now,
            book = pages.GetUnlockArr().ToDictionary(role => role, role => StatesInBook(pages, role)),
            progressClaimed = [.. Enumerable.Range(1, ProgressRewards).Select(pages.GetCollectProgress)],
        };
        count.CountDaily();
        return count;
    }

    /// <summary>One line for each thing that has gone since the quit; none on a sound game.</summary>
    public List<string> LostSince(Belongings quit)
    {
        List<string> lost = [];
        if ((quit.gold, quit.level) != (gold, level))
        {
            lost.Add(Invariant($"the player had {quit.gold} gold at level {quit.level}, and has {gold} gold at level {level}"));
        }

        if (!quit.team.SequenceEqual(team))
        {
            lost.Add($"the team was {string.Join(", ", quit.team)}, and is {string.Join(", ", team)}");
        }

        foreach ((int role, Hero before) in quit.heroes)
        {
            if (heroes.GetValueOrDefault(role) is var after && after != before)
            {
                lost.Add(Invariant($"hero {role} was {before}, and is {after}"));
            }
        }

        foreach (int role in quit.discounts.Keys.Union(discounts.Keys))
        {
            if ((quit.discounts.GetValueOrDefault(role), discounts.GetValueOrDefault(role)) is var (before, after)
                && before != after)
            {
                lost.Add(Invariant($"hero {role}'s discount videos at its level went from {before} to {after}"));
            }
        }

        if (Describe(quit.owed) is var owedBefore && owedBefore != Describe(owed))
        {
            lost.Add($"the quit owed {owedBefore}, and the launch owes {Describe(owed)}");
        }

        LostFromBook(quit, lost);
        LostDaily(quit, lost);
        return lost;
    }

    private static int[] StatesInBook(PictorialBookProxy pages, int role) =>
    [
        .. Enumerable.Range(1, Stars).Select(star =>
            pages.IsReceive3StarReward(role, star) ? 2 : pages.IsUnLockRole(role, star) ? 1 : 0),
    ];

    private static string Describe(OwedData owed) => owed.IsEmpty
        ? "nothing"
        : Invariant($"{owed.gold} crystals and the boxes [")
            + string.Join(", ", owed.Boxes().Select(box => Invariant($"{box.boxId}{(box.isAgain ? " again" : "")}"))) + "]";

    /// <summary>A card once in the book stays there, and a reward once claimed stays claimed.</summary>
    private void LostFromBook(Belongings quit, List<string> lost)
    {
        string[] names = ["locked", "waiting", "claimed"];
        foreach ((int role, int[] before) in quit.book)
        {
            int[] after = book.GetValueOrDefault(role) ?? new int[Stars];
            for (int star = 1; star <= Stars; star++)
            {
                if (after[star - 1] < before[star - 1])
                {
                    lost.Add(Invariant($"the book's card of hero {role} at star {star} was {names[before[star - 1]]}, ")
                        + $"and is {names[after[star - 1]]}");
                }
            }
        }

        for (int reward = 1; reward <= ProgressRewards; reward++)
        {
            if (quit.progressClaimed[reward - 1] && !progressClaimed[reward - 1])
            {
                lost.Add(Invariant($"the book's progress reward {reward} was claimed, and is offered again"));
            }
        }
    }

    private readonly record struct Hero(bool Owned, int Level, int Cards)
    {
        public Hero(HeroInfo info)
            : this(info.IsOwned, info.lv, info.nm)
        {
        }

        public override string ToString() =>
            Invariant($"{(Owned ? "owned" : "not owned")} at level {Level} with {Cards} cards");
    }
}
