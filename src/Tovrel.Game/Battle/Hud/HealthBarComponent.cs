using System.Globalization;

namespace Game;

/// <summary>What hangs over one unit: health, shield, level, stars and its latest skill. Userdata: its combat record.</summary>
public sealed class HealthBarComponent : UIComponent
{
    private const float heightOffset = 1.5f;
    private const float BossHeightOffset = 2.05f;
    private const float BoxHeightOffset = 1.1f;
    private const float FadeSeconds = 0.8f;
    private const float LeastWidth = 24;
    private const float SeatedStarScale = 1.4f;
    private const int StarSlots = 3;
    private const string RealStar = "results_star";
    private const string OfferedStar = "results_star2";

    private static readonly Vector2 OffScreen = new(1000, 1000);

    // Over a seated hero's head, its stars would seem to lie on the board.
    private static readonly Vector2 StarsOnSeat = new(-3, -137);

    private BattlePropertyVO targetDataVo = null!;
    private EntityRef target;
    private BattleMapProxy mapProxy = null!;
    private CanvasGroup fader = null!;
    private RectTransform parentRect = null!;
    private RectTransform sliderParent = null!;
    private Image sliderHp = null!;
    private Image sliderShield = null!;
    private Image skillIcon = null!;
    private RectTransform starParent = null!;
    private TimerTask? timerTask;
    private bool isIconDue;

    private static DataTableProxy Tables => DataTableProxy.Instance;

    private bool IsHero => targetDataVo.npcType == NpcType.PlayerNpc;

    public void InitHealthBar()
    {
        HideSkillIcon();
        rectTransform.AnchoredPosition = OffScreen;
        float length = Tables.GetRoleHpLength(targetDataVo.roleId, targetDataVo.myStar)
            * (Tables.GetHealthBarFactor() * targetDataVo.MaxHp);
        float width = MathF.Max(LeastWidth, MathF.Min(MathF.Floor(length), Tables.GetHealthBarLengthMax()));
        sliderParent.Size = sliderParent.Size with { X = width };
        Find<Text>("HpSlider/Lv/Label").Value = targetDataVo.myLevel.ToString(CultureInfo.InvariantCulture);
        Paint(Find<Image>("HpSlider"), IsHero ? "em_progreenbg" : "em_proredbg");
        Paint(sliderHp, IsHero ? "em_progreen" : "em_prored");
        Paint(sliderShield, "em_progreenwhite");

        // A copy that is summoned in the fight has no star-up to look forward to.
        if (mapProxy.IsMapStageType(MapStageType.MapGameStart))
        {
            OnBattleAfter();
        }
        else
        {
            OnBattleBefore();
        }
    }

    /// <summary>Beside its own stars, a hero shows those that this part's star-up could add.</summary>
    public void OnBattleBefore() => ShowStars(IsHero ? mapProxy.RandomUpStar : 0);

    public void OnBattleAfter() => ShowStars(offered: 0);

    /// <param name="duration">Milliseconds for which the icon stays; if negative, for good.</param>
    public void OnNpcReleaseSkill(int skillId, float duration)
    {
        if (Tables.GetSkillCfg(skillId)?.strSkillIcon is not { Length: > 0 } icon)
        {
            return;
        }

        timerTask?.Stop();
        timerTask = duration >= 0 ? Delay(duration / 1000, HideSkillIcon) : null;
        isIconDue = true;
        skillIcon.LoadSpriteFromAtlas(AtlasNames.Icons, icon, (image, _) =>
        {
            // The icon's time, or the bar's, may have run out while it loaded.
            if (isIconDue && IsCreated)
            {
                image.GameObject.SetActive(true);
            }
        });
    }

    /// <summary>Follows the unit. The window calls it in every frame.</summary>
    public void OnUpadate()
    {
        if (target.Entity is not { gameObject: { IsDestroyed: false } body } unit)
        {
            return;
        }

        gameObject.SetActive(body.ActiveSelf);
        if (body.ActiveSelf)
        {
            sliderParent.GameObject.SetActive(targetDataVo.isBattleState && mapProxy.m_PickUpInfo.roleNpc != unit);
            rectTransform.AnchoredPosition = parentRect.PointOver(unit.Position + Vector3.UnitY * HeightOver(unit));
            starParent.AnchoredPosition = targetDataVo.isBattleState ? Vector2.Zero : StarsOnSeat;
            starParent.LocalScale = Vector3.One * (targetDataVo.isBattleState ? 1 : SeatedStarScale);
            sliderHp.FillAmount = targetDataVo.HpFraction;
            sliderShield.FillAmount = (float)targetDataVo.curDhield / targetDataVo.MaxHp;

            // A fallen body has faded some time before it is hidden, and its bar goes with it.
            fader.Opacity = targetDataVo.IsDeath ? MathF.Max(0, fader.Opacity - Time.Delta / FadeSeconds) : 1;
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (targetDataVo, mapProxy) = ((BattlePropertyVO)userdata!, BattleMapProxy.Instance);
        target = mapProxy.GetNpcEntity(targetDataVo.uid);
        (parentRect, sliderParent) = (holder!.rectTransform, Find<RectTransform>("HpSlider"));
        (sliderHp, sliderShield) = (Find<Image>("HpSlider/HpHandle"), Find<Image>("HpSlider/ShieldHandle"));
        (skillIcon, starParent) = (Find<Image>("SkillIconBox"), Find<RectTransform>("StarShow/Star"));
        fader = Find<CanvasGroup>();
        InitHealthBar();
    }

    protected override void OnDelete()
    {
        gameObject.Recycle();
        base.OnDelete();
    }

    // Until the sprite arrives, a pooled bar would wear the colour of its last owner's side.
    private static void Paint(Image image, string sprite)
    {
        image.Sprite = null;
        image.LoadSpriteFromAtlas(AtlasNames.Battle, sprite);
    }

    // At the usual height a bar would lie across a boss's face, and float far above the prop box.
    private float HeightOver(Entity unit) => targetDataVo.monsterType switch
    {
        MonsterType.Boss => BossHeightOffset * unit.LocalScale.Y,
        MonsterType.Box => BoxHeightOffset,
        _ => heightOffset,
    };

    private void ShowStars(int offered)
    {
        for (int i = 0; i < StarSlots; i++)
        {
            GameObject slot = starParent.Children[i].GameObject;
            slot.SetActive(i < targetDataVo.myStar + offered);
            if (slot.ActiveSelf)
            {
                string star = i < targetDataVo.myStar ? RealStar : OfferedStar;
                slot.GetComponent<Image>()!.LoadSpriteFromAtlas(AtlasNames.Battle, star);
            }
        }
    }

    private void HideSkillIcon()
    {
        isIconDue = false;
        skillIcon.GameObject.SetActive(false);
    }
}
