/*
 * Draws one card of a reel and holds the hero that a tap on it would take. LotteryListComponent
 * calls OnLotteryStart while the card is only passing by, and OnLotteryEnd when it is filled with
 * the drawn role or shows the fused hero. The draw, the kept cards and the flag that allows taking
 * live in LotteryProxy and are shared by the cards of all reels.
 */
using Tovrel.Engine.Animation;
using static System.FormattableString;

namespace Game;

/// <summary>A card on a reel: a question mark while it spins past, a hero when it is the one drawn.</summary>
public sealed partial class LotteryItemComponent : UIComponent
{
    private const string icongray = nameof(icongray);
    private const string Unknown = "???";
    private const int FusedStar = 2;

    private Text itemNameText = null!;
    private Text lvText = null!;
    private Text atkText = null!;
    private Text hpText = null!;
    private Image heroImg = null!;
    private Image ruleQualitImg = null!;
    private Image roleJob = null!;
    private GameObject roleJobDefault = null!;
    private Transform roleSkillTrans = null!;
    private GameObject composeUIEff = null!;
    private GameObject selectedObj = null!;
    private GameObject fusedStars = null!;
    /// <summary>
    /// The reel's index, not the card's place on the strip: the three cards of a reel share it, and
    /// it is the key under which a kept card is stored.
    /// </summary>
    private int lotteryIndex;

    /// <summary>The hero that the card last showed.</summary>
    public int curRoleId { get; private set; }

    private static LotteryProxy Lottery => LotteryProxy.Instance;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private static BattleMapProxy Board => BattleMapProxy.Instance;

    /// <summary>Shows the question face. Nothing can be taken while one is on its way past.</summary>
    public void OnLotteryStart()
    {
        // One flag serves all reels, so a single card spinning past blocks taking on every reel
        // until the last one stops or the fuse is finished.
        Lottery.bFinish = false;
        itemNameText.Value = lvText.Value = atkText.Value = hpText.Value = Unknown;
        ShowMarks(known: false, fused: false, canCompose: false);
        roleSkillTrans.GameObject.SetActive(false);
        heroImg.LoadSpriteFromAtlas(AtlasNames.RoleImg, icongray);
        ruleQualitImg.ShowFrame(RoleQualityType.White);
    }

    /// <param name="isSelected">The card stands for three that have fused.</param>
    public void OnLotteryEnd(int roleId, bool isSelected)
    {
        curRoleId = roleId;
        // Both are needed: a card that merely lands as part of a triple still shows one star, and
        // only the later call from FinishCompose shows two.
        bool fused = isSelected && Lottery.CardCanCompose();
        int star = fused ? FusedStar : 1;
        int level = HeroProxy.Instance.GetRoleLv(roleId);
        // Attributes depend on role and star, so a fused hero gets its own base values before
        // growth for star and level is applied.
        Dictionary<int, int> attributes = Tables.GetNpcAttributeInfo(Tables.GetRoleNpcId(roleId, star));
        lvText.Value = Invariant($"Lv{level}");
        SetRoleInfo(atkText, GetRoleInfo(attributes, AttributeType.ATK, star, level));
        SetRoleInfo(hpText, GetRoleInfo(attributes, AttributeType.HP, star, level));
        itemNameText.ShowHeroName(roleId);
        heroImg.ShowHero(roleId, star);
        ruleQualitImg.ShowFrameOf(roleId);
        roleJob.ShowProfessionOf(roleId);
        roleSkillTrans.GetChild(0).GetComponent<Image>()!.ShowSkillOf(roleId, star: star);
        // The whole draw is known before the reels stop, so with a draw of 5, 5, 5 the first card
        // already lights up while the others spin. Otherwise it lights up when the board has
        // something to merge it with. The fused card itself never does.
        ShowMarks(known: true, fused, !isSelected && (Lottery.CardCanCompose() || Board.IsPlayerRoleCanMerge(roleId, star)));
    }

    public void OnHideUIEff() => composeUIEff.SetActive(false);

    public void PlayLanding() => Find<Animator>().SetTrigger("Land");

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        // The reel must pass its index as an int; null or another type throws here.
        lotteryIndex = (int)userdata!;
        itemNameText = Find<Text>("ItemName");
        lvText = Find<Text>("LvBg/LvText");
        atkText = Find<Text>("Attribute/ATK/atkText");
        hpText = Find<Text>("Attribute/HP/hpText");
        heroImg = Find<Image>("Hero_Img");
        ruleQualitImg = Find<Image>();
        roleJob = Find<Image>("RoleJobBg/RoleJob");
        roleJobDefault = FindObject("RoleJobBg/RoleJobDefault");
        roleSkillTrans = Find("RoleSkillBg");
        composeUIEff = FindObject("ComposeEff");
        selectedObj = FindObject("Selected");
        fusedStars = FindObject("Stars");
        OnClick(Find<Button>(), OnItemInsertBtnClick);
    }

    /// <summary>
    /// An attribute missing from the table counts as 0 before growth.
    /// </summary>
    private static int GetRoleInfo(Dictionary<int, int> attributes, AttributeType type, int star, int level) =>
        HeroGrowth.Apply(attributes.GetValueOrDefault((int)type), star, level);

    private static void SetRoleInfo(Text text, int value) => text.Value = Invariant($"{value}");

    private void ShowMarks(bool known, bool fused, bool canCompose)
    {
        roleJob.GameObject.SetActive(known);
        roleJobDefault.SetActive(!known);
        fusedStars.SetActive(fused);
        composeUIEff.SetActive(canCompose);
        // Every redraw removes the mark of a kept card. It lasts because a reel whose card is kept
        // does not spin again.
        selectedObj.SetActive(false);
    }
}
