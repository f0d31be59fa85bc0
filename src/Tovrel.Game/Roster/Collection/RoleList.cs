namespace Game;

/// <summary>A hero's row in the book, with a card for each star. Userdata: the role id.</summary>
public sealed class RoleList : UIComponent
{
    private PooledItems<RoleItem> cards = null!;
    private int curRoleId;

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        curRoleId = (int)userdata!;
        cards = new(this, FindObject("card_area/roleUnit_01"));
        InitRoleList(StarRow.Length);
    }

    protected override void OnDelete()
    {
        cards.Clear();
        base.OnDelete();
    }

    private void InitRoleList(int count)
    {
        Find<Text>("roleName").ShowHeroName(curRoleId);
        for (int star = 1; star <= count; star++)
        {
            cards.Add($"RoleUnit_{curRoleId}_{star}", (curRoleId, star));
        }
    }
}
