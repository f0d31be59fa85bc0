using System.Globalization;

namespace Game;

/// <summary>The buttons that pop up over a tapped tile of the team window.</summary>
public sealed class ButtonGroupUIComponent : UIComponent
{
    private int role;

    public void OnHeroItemCilck(int roleId)
    {
        role = roleId;
        bool canLevel = HeroProxy.Instance.CanUpLevel(roleId, ignoreGold: false);
        bool available = TeamProxy.Instance.unBattleHeros.Contains(roleId);
        FindObject("Upgrade").SetActive(canLevel);
        FindObject("GoBattle").SetActive(available);
        FindObject("HeroInfo").SetActive(!available && !canLevel);
        if (canLevel)
        {
            Find<Text>("Upgrade/Label").Value = HeroProxy.Instance.GetUpLevelGold(roleId).ToString(CultureInfo.InvariantCulture);
        }

        // Off and on again, so that it springs up anew when it moves to another tile.
        Hide();
        gameObject.SetActive(true);
    }

    /// <summary>Centres it on a point, or as near as it stays inside the area: a tile may be half under the tab bar.</summary>
    public void PlaceWithin(RectTransform area, Vector3 position)
    {
        float half = Find<LayoutGroup>().PreferredSize.Y / 2;
        Vector3 local = area.InverseTransformPoint(position);
        transform.Position =
            area.TransformPoint(local with { Y = Math.Clamp(local.Y, area.Rect.Y + half, area.Rect.Max.Y - half) });
    }

    public void Hide() => gameObject.SetActive(false);

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnChoice("Upgrade", OpenHeroInfo);
        OnChoice("HeroInfo", OpenHeroInfo);
        OnChoice("GoBattle", () => SendNotification(TeamMediator.ON_TOBATTLE_CLICK, role));
    }

    private void OnChoice(string button, Action action) => OnClick(button, () =>
    {
        DataTableProxy.Instance.CommonBtnClickSoundSFX();
        Hide();
        action();
    });

    private void OpenHeroInfo() => UIManager.Instance.OpenWindow(UIConfig.HeroInfo, (role, HeroInfoPopWindow.WithActions));
}
