/*
 * Draws the selected team and the owned heroes outside it as two pools of tiles, and acts on what
 * TeamMediator passes on. After a change to the team, RefreshHeroList rebuilds both pools from
 * TeamProxy; the filters and the start of a replacement refill only the lower pool, through
 * ShowAvailable. A replacement spans two calls: with a full team, OnToBattleBtnClick leaves the
 * waiting hero in TeamProxy, and the next tap on a hero's tile swaps it in, unless a drag or a
 * filter ends the wait first.
 */
namespace Game;

/// <summary>The twelve places of the team, above the owned heroes that are not in it.</summary>
public sealed class TeamWindow : UIWindow
{
    private const int teamHeroMaxCount = HeroProxy.MaxRoleCount;
    /// <summary>
    /// Profession filters are numbered on from the last quality filter, so profession 1 matches
    /// OrangeQuality + 1.
    /// </summary>
    private const int ProfessionFilters = (int)HeroFiltrateType.OrangeQuality;

    private ScrollView scroll = null!;
    private Transform bottomList = null!;
    private ButtonGroupUIComponent buttonGroup = null!;
    private TypeToggleUIComponent toggleGroup = null!;
    private PooledItems<HeroInfoUIComponent> battleItems = null!;
    private PooledItems<HeroInfoUIComponent> unBattleItems = null!;

    private static TeamProxy Team => TeamProxy.Instance;

    private IEnumerable<HeroInfoUIComponent> Tiles => battleItems.Items.Concat(unBattleItems.Items);

    public void OnHeroItemBtnClick(int itemId, Vector3 position)
    {
        // Empty slots carry the negative ids that RefreshHeroList gives them, and a tap on one
        // does nothing.
        if (itemId < 0)
        {
            return;
        }

        if (Team.OnHeroChangeState)
        {
            // The swap must come first, because setting OnHeroChangeState to false resets
            // CurSelectHero to -1.
            Team.ModifyNowTeamHero(Team.CurSelectHero, itemId);
            Team.OnHeroChangeState = false;
            RefreshHeroList();
        }
        else
        {
            // A list still gliding would raise ValueChanged, which hides the buttons that are
            // placed here.
            scroll.StopMovement();
            buttonGroup.OnHeroItemCilck(itemId);
            buttonGroup.PlaceWithin(scroll.RectTransform, position);
        }
    }

    /// <summary>Adds the hero to the team; if that is full, waits for the member that it is to replace.</summary>
    public void OnToBattleBtnClick(int id)
    {
        if (Team.GetNowEquipmentHeros().Count < teamHeroMaxCount)
        {
            Team.AddRoleToNowList(id);
            RefreshHeroList();
        }
        else
        {
            (Team.OnHeroChangeState, Team.CurSelectHero) = (true, id);
            // Narrows the lower list to the waiting hero; the team's tiles stay, so that the next
            // tap can pick the member to replace.
            ShowAvailable([id], replacing: true);
        }
    }

    public void OnTypeToggleValueChange(HeroFiltrateType type) => ShowAvailable(GetUnBattleHeroWithType(type), replacing: false);

    /// <summary>A drag calls a replacement off. The waiting hero stays listed; the filters bring the others back.</summary>
    public void OnScrollRectValueChanged()
    {
        Team.OnHeroChangeState = false;
        ShowHeading(replacing: false);
        buttonGroup.Hide();
    }

    /// <summary>
    /// A hero that the current filter leaves out has no tile, and then nothing is refreshed.
    /// </summary>
    public void RefreshHeroInfo(int id) => Tiles.FirstOrDefault(tile => tile.roleId == id)?.ReflashHeroInfo();

    /// <summary>After a level-up. The other tiles follow too, because the gold spent may leave too little for them.</summary>
    public void RefreshRoleRedTip(int id)
    {
        foreach (HeroInfoUIComponent tile in Tiles)
        {
            tile.ReflashRedpot();
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        scroll = Find<ScrollView>("Panel/Bg/TeamList");
        bottomList = scroll.Content.Require("BottomContainer");
        buttonGroup = AddComponent<ButtonGroupUIComponent>("Panel/Bg/ButtonGup");
        toggleGroup = AddComponent<TypeToggleUIComponent>(bottomList.Require("Image").GameObject);
        UIManager.Instance.CloseWindow(UIConfig.Setting);
        GameObject tile = FindObject("Panel/Bg/Item");
        battleItems = new(this, tile, scroll.Content.Require("TopContainer"));
        unBattleItems = new(this, tile, bottomList);
        // Must follow the set-up above, since it fills both pools and switches the buttons and
        // filters.
        RefreshHeroList();
        scroll.VerticalNormalizedPosition = 1;

        // The wheel moves the list without a drag, and would leave the buttons floating over another hero.
        scroll.ValueChanged += _ => buttonGroup.Hide();
    }

    protected override void OnDelete()
    {
        scroll.ClearListeners();
        ClearHeroItems();
        // The state is kept in TeamProxy, so a replacement left waiting would otherwise catch the
        // first tap after the window is reopened.
        Team.OnHeroChangeState = false;
        HeroProxy.Instance.ClearNewCard();
        // Sent without a role id, so TeamMediator's case for this notice, which asks for an int,
        // does not match.
        SendNotification(Notice.ON_HERO_CANLEVEL);
        base.OnDelete();
    }

    private static IEnumerable<int> GetUnBattleHeroWithType(HeroFiltrateType type) =>
        Team.UnBattleHeroSort().Where(id => Passes(id, type));

    private static bool Passes(int id, HeroFiltrateType type) => type switch
    {
        HeroFiltrateType.None => true,
        <= HeroFiltrateType.OrangeQuality => DataTableProxy.Instance.GetRoleQuality(id) == (int)type,
        _ => (int)DataTableProxy.Instance.GetRoleProfessionType(id) + ProfessionFilters == (int)type,
    };

    private static void Fill(PooledItems<HeroInfoUIComponent> list, IEnumerable<int> roleIds)
    {
        list.Clear();
        foreach (int id in roleIds)
        {
            list.Add($"Item_{id}", id);
        }
    }

    private void ClearHeroItems()
    {
        battleItems.Clear();
        unBattleItems.Clear();
    }

    private void RefreshHeroList()
    {
        ClearHeroItems();
        List<int> members = Team.GetNowEquipmentHeros().FindAll(id => id != 0);
        Find<Text>("Panel/Bg/TopLabelBox/Label").Value =
            FormattableString.Invariant($"已装备角色 : {members.Count}/{teamHeroMaxCount}");
        // Free places get the ids -1, -2 and so on: 10 members leave -1 and -2, and a full team
        // leaves none.
        IEnumerable<int> emptySlots = Enumerable.Range(1, Math.Max(teamHeroMaxCount - members.Count, 0)).Select(slot => -slot);
        Fill(battleItems, members.Concat(emptySlots));

        List<int> available = Team.UnBattleHeroSort();
        // Hides the heading and filters too, as they are children of this container. A filter that
        // matches nobody leaves it active, so another can still be chosen.
        bottomList.GameObject.SetActive(available.Count > 0);
        ShowAvailable(available, replacing: false);
    }

    private void ShowAvailable(IEnumerable<int> roleIds, bool replacing)
    {
        // The buttons may stand over a tile that Fill is about to recycle.
        buttonGroup.Hide();
        ShowHeading(replacing);
        bottomList.GetComponent<GridLayoutGroup>()!.ChildAlignment = replacing ? Alignment.UpperCenter : Alignment.UpperLeft;
        Fill(unBattleItems, roleIds);
    }

    private void ShowHeading(bool replacing)
    {
        toggleGroup.gameObject.SetActive(!replacing);
        bottomList.Require("Hint").GameObject.SetActive(replacing);
        bottomList.Require<Text>("Label").Value = replacing ? "替换角色" : "可装备角色";
    }
}
