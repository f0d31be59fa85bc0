/*
 * Fills a panel from the hero's combat record and keeps it beside the hero's unit. SetHeroData is
 * the way in, both at creation and when the open window is switched to another hero; it stores the
 * GUID, from which InitWindow looks up the unit and the record. Each update then only moves the
 * panel, so the figures stay as they were when last filled in.
 */
using static System.FormattableString;

namespace Game;

/// <summary>A hero's profession, attack, health and special skill, beside it on the board. Userdata: its GUID.</summary>
public sealed class BattleHeroInfoWindow : UIWindow
{
    private static readonly Vector2 Beside = new(250, 20);

    private RectTransform container = null!;
    private EntityRef targetHero;

    public ulong TargetHeroGUID { get; private set; }

    private static DataTableProxy Tables => DataTableProxy.Instance;

    public void SetHeroData(ulong key)
    {
        TargetHeroGUID = key;
        InitWindow();
    }

    public void InitWindow()
    {
        targetHero = BattleMapProxy.Instance.FindNpcEntity(TargetHeroGUID);
        BattlePropertyVO? record = BattleProxy.Instance.GetPropertyToDic(TargetHeroGUID);
        // With no record the panel is hidden but the window stays open, and a later SetHeroData
        // can show it again.
        container.GameObject.SetActive(record is not null);
        if (record is null)
        {
            return;
        }

        // The second entry of the skill list is the one shown; a list with fewer than two gives
        // null, which hides the skill box.
        ShowSkill(record.skillList is [_, int special, ..] ? Tables.GetSkillCfg(special) : null);
        Find<Text>("Panel/Container/Info/Atk/Value").Value = Invariant($"{record.Atk}");
        Find<Text>("Panel/Container/Info/Hp/Value").Value = Invariant($"{record.MaxHp}");
        Find<Text>("Panel/Container/Info/Type/Value").ShowProfessionNameOf(record.roleId);
        Find<Image>("Panel/Container/Info/Type/Icon").ShowProfessionOf(record.roleId);
        RefreshWindowPos();
    }

    /// <summary>Stands to the hero's right; by the far end of the bench, where that is off the screen, to its left.</summary>
    public void RefreshWindowPos()
    {
        // With no unit to follow, the panel stays where it last stood.
        if (targetHero.Entity is not { } unit)
        {
            return;
        }

        Vector2 hero = rectTransform.PointOver(unit.Position);
        Rect panel = container.Rect;
        // With the hero at 600 and the panel's right edge at 150, the sum is 1000: too far if the
        // window ends at 960, so the panel goes left.
        bool fits = hero.X + Beside.X + panel.Max.X <= rectTransform.Rect.Max.X;
        // Taking off twice the panel's centre mirrors it whatever its pivot: with a centre of 40
        // it lies 290 to the right, or -250 - 80 + 40 = -290 to the left.
        container.AnchoredPosition = hero + (fits ? Beside : Beside with { X = -Beside.X - 2 * panel.Center.X });
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        container = Find<RectTransform>("Panel/Container");
        // Without a GUID in the userdata, 0 is looked up instead.
        SetHeroData(userdata as ulong? ?? 0);
        EnableUpdate(true);
    }

    protected override void OnUpdate(float deltaTime) => RefreshWindowPos();

    private void ShowSkill(SkillConfigData? skill)
    {
        Image skillInfo = Find<Image>("Panel/Container/SkillBg");
        skillInfo.GameObject.SetActive(skill is not null);
        if (skill is not null)
        {
            skillInfo.LoadSpriteFromAtlas(AtlasNames.SkillUI, skill.strSkillButton);
            Find<Image>("Panel/Container/SkillBg/Icon").LoadSpriteFromAtlas(AtlasNames.Icons, skill.strSkillIcon);
            Find<Text>("Panel/Container/SkillBg/Name").Value = Tables.GetStringCN(skill.skillname);
        }
    }
}
