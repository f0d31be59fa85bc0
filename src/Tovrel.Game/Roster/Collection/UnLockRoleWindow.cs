/*
 * Shows an entry for each role id it is given and holds a follow-up action until the window is
 * deleted. Userdata of another shape leaves both fields null, which OnDelete allows for.
 */
namespace Game;

/// <summary>Announces new heroes. Userdata: (List&lt;int&gt; role ids, Action? to run when it has closed).</summary>
public sealed class UnLockRoleWindow : UIWindow
{
    private PooledItems<Entry>? roleList;
    private Action? callback;

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("CloseBtn", OnCloseBtnClick);
        if (userdata is (List<int> roleIdList, var whenClosed))
        {
            // The second item may be null or of any type; unless it is an Action, nothing runs on
            // closing.
            callback = whenClosed as Action;
            Init(roleIdList);
        }
    }

    protected override void OnDelete()
    {
        roleList?.DestroyAll();
        // Invoked here and not in the click handler, so it does not depend on the close button
        // being used.
        callback?.Invoke();
        base.OnDelete();
    }

    private void Init(List<int> roleIdList)
    {
        roleList = new(this, FindObject("Bg/UnlockArea/UnlockRole"));
        foreach ((int index, int roleId) in roleIdList.Index())
        {
            roleList.Add($"UnlockRole_{index + 1}", roleId);
        }
    }

    private void OnCloseBtnClick()
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        CloseSelf();
    }

    private sealed class Entry : UIComponent
    {
        protected override void OnCreate(GameObject go, object? userdata)
        {
            base.OnCreate(go, userdata);
            // The userdata is the role id that Init passed to Add; null would throw.
            Find<Image>("RoleImg").ShowHero((int)userdata!);
            Find<Text>("RoleName").ShowHeroName((int)userdata);
        }
    }
}
