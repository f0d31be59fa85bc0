/*
 * Builds the book once, when the window opens: first the progress bar and its claim buttons, then
 * the scrolling list, with the ids from GetUnlockArr ahead of those from GetLockArr. The list
 * reports its row objects through two events, and the handlers keep roleList in step, giving a new
 * row its RoleList component and destroying that component when the row goes. Claims and counts
 * live in PictorialBookProxy and are read again after a claim. The tutorial steers the list
 * through GuideSkipFunc and SetVerticalListPos.
 */
using static System.FormattableString;

namespace Game;

/// <summary>The collection book: the progress bar with its three rewards, and a row for every hero.</summary>
public sealed class PictorialBookWindow : UIWindow
{
    private const string Bar = "Panel/Main/collect/bar";

    /// <summary>The hidden row template and the five rows whose middle one the tutorial points at.</summary>
    private const int GuideChildCount = 6;

    /// <summary>
    /// Lies outside the 0 to 1 range of a normalised position, beyond the end that 0 stands for.
    /// </summary>
    private const float PastTheEnd = -2;

    /// <summary>
    /// Keyed by row object, because that is what OnDeleteItem is handed when a component has to be
    /// destroyed.
    /// </summary>
    private readonly Dictionary<GameObject, RoleList> roleList = [];
    private UILoopScrollRect loopScrollRect = null!;

    private static PictorialBookProxy Book => PictorialBookProxy.Instance;

    /// <summary>
    /// Locks the list for the tutorial, which counts on the first five rows wherever the player had scrolled to.
    /// </summary>
    public void GuideSkipFunc(bool guide)
    {
        // Read before the assignment so that only the change from unlocked to locked rewinds. A
        // repeated lock leaves alone a position that SetVerticalListPos has set since.
        bool wasLocked = loopScrollRect.Guide;
        loopScrollRect.Guide = guide;
        if (guide && !wasLocked)
        {
            loopScrollRect.Rewind();
        }
    }

    public void SetVerticalListPos()
    {
        ScrollView view = loopScrollRect.ScrollRect;
        // Six children are the template and five rows, so 0.5 centres the third row. A single
        // child means there are no rows beside the template.
        view.VerticalNormalizedPosition = view.Content.ChildCount switch
        {
            GuideChildCount => 0.5f,
            1 => 0,
            _ => PastTheEnd,
        };
    }

    public void OnCollectBtn01Click() => ClaimProgressReward(1);

    public void OnCollectBtn02Click() => ClaimProgressReward(2);

    public void OnCollectBtn03Click() => ClaimProgressReward(3);

    public void UnlockAllRole() => Book.UnlockAllAnimals();

    public void UnlockAllStar() => Book.UnlockAllStars();

    /// <summary>Runs once the list has its entries. It does nothing; it is here for scripts to replace.</summary>
    public void ShowCanReceiveItem() { }

    /// <summary>Adds a row for each of these heroes.</summary>
    public void Init(IEnumerable<int> roleIds)
    {
        GameObject roleListItem = FindObject("Panel/Main/ScrollWindow/Viewport/ScrollWhole/RoleLine");
        foreach (int roleId in roleIds)
        {
            // The role id travels as the entry's userdata and comes back in OnCreateItem.
            loopScrollRect.AddItemWrap(roleListItem, roleId);
        }
    }

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        UIManager.Instance.CloseWindow(UIConfig.Setting);
        InitProgress();
        OnClick("unlockall", UnlockAllRole);
        OnClick("unlockallstar", UnlockAllStar);

        loopScrollRect = Find<UILoopScrollRect>("Panel/Main/ScrollWindow");
        loopScrollRect.ContentPosition = Vector2.Zero;
        // Both handlers are attached before Init adds entries, so that no row created meanwhile
        // misses its component.
        loopScrollRect.OnCreateItem += OnCreateItem;
        loopScrollRect.OnDeleteItem += OnDeleteItem;
        Init(Book.GetUnlockArr());
        Init(Book.GetLockArr());
        ShowCanReceiveItem();
    }

    protected override void OnDelete()
    {
        // Clearing comes before the handlers are detached, so that rows deleted by it still reach
        // OnDeleteItem.
        loopScrollRect.Clear();
        loopScrollRect.Guide = false;
        loopScrollRect.OnCreateItem -= OnCreateItem;
        loopScrollRect.OnDeleteItem -= OnDeleteItem;
        base.OnDelete();
    }

    private void InitProgress()
    {
        (int count, int total) = (Book.GetUnLockRoleCount(), StarRow.Length * Book.GetTotalPictorialbookCount());
        Find<Text>("Panel/Main/collect/progress").Value = Invariant($"收集进度 {count}/{total}");
        Slider bar = Find<Slider>(Bar);
        (bar.MaxValue, bar.Value) = (total, count);
        Action[] claims = [OnCollectBtn01Click, OnCollectBtn02Click, OnCollectBtn03Click];
        for (int index = 1; index <= claims.Length; index++)
        {
            // Rewards are numbered from 1 in the tables, the proxy and the object names, but
            // claims starts at 0: reward 1 uses claims[0] and collectBtn01.
            int goal = DataTableProxy.Instance.GetParamBookProgress(index);
            Button button = OnClick(ButtonPath(index), claims[index - 1]);
            // Places the button along the bar in proportion to its goal: 30 of 120 gives 0.25. The
            // cast avoids integer division, which would give 0, and Min keeps a goal above the
            // total at the bar's end.
            button.RectTransform.AnchorMin =
                button.RectTransform.AnchorMax = new Vector2(MathF.Min((float)goal / total, 1), 0.5f);
            Find<Text>($"{ButtonPath(index)}/goal").Value = Invariant($"{goal}");
            ShowProgressReward(index);
        }
    }

    private static string ButtonPath(int index) => Invariant($"{Bar}/collectBtn0{index}");

    private void ShowProgressReward(int index)
    {
        // A reward is claimed (tick), waiting (tip and a live button) or not yet reached
        // (neither).
        bool claimed = Book.GetCollectProgress(index);
        bool waiting = !claimed && Book.GetUnLockRoleCount() >= DataTableProxy.Instance.GetParamBookProgress(index);
        Find<Button>(ButtonPath(index)).Interactable = waiting;
        FindObject($"{ButtonPath(index)}/tip").SetActive(waiting);
        FindObject($"{ButtonPath(index)}/tick").SetActive(claimed);
    }

    private void ClaimProgressReward(int index)
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        // The claim must be recorded before ShowProgressReward reads it back to swap the tip for
        // the tick.
        Book.ChangeCollectProgress(index, hasGotRew: true);
        Book.OnReceiveProGift(index);
        ShowProgressReward(index);
        SendNotification(Notice.ON_PICTORIALBOOK_COLLECT);
    }

    private void OnCreateItem(GameObject itemObject, object? userdata)
    {
        itemObject.Name = Invariant($"Item_{userdata}");
        roleList[itemObject] = AddComponent<RoleList>(itemObject, userdata);
    }

    private void OnDeleteItem(GameObject itemObject, object? userdata)
    {
        // An object with no entry is ignored, so a second deletion of the same row does nothing.
        if (roleList.Remove(itemObject, out RoleList? row))
        {
            row.Destroy();
        }
    }
}
