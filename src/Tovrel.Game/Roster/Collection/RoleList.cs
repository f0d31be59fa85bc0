namespace Game;

/// <summary>A hero's row in the book, with a card for each star. Userdata: the role id.</summary>
public sealed class RoleList : UIComponent
{
    private PooledItems<RoleItem> cards = null!;

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        int roleId = (int)userdata!;
        Find<Text>("roleName").ShowHeroName(roleId);
        cards = new(this, FindObject("card_area/roleUnit_01"));
        for (int star = 1; star <= StarRow.Length; star++)
        {
            cards.Add($"RoleUnit_{roleId}_{star}", (roleId, star));
        }
    }

    protected override void OnDelete()
    {
        cards.Clear();
        base.OnDelete();
    }
}
