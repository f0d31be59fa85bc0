namespace Game;

/// <summary>Passes what the team window's parts and the hero popup report on to that window.</summary>
public sealed class TeamMediator(object? view) : Mediator(NAME, view)
{
    public const string NAME = "Game.TeamMediator";

    /// <summary>A tile was tapped. Body: (int roleId, Vector3 the place for its buttons).</summary>
    public const string ON_ROLEITEM_CLICK = nameof(ON_ROLEITEM_CLICK);

    /// <summary>Body: a <see cref="HeroFiltrateType"/>.</summary>
    public const string ON_TYPETOGGLE_VALUECHANGE = nameof(ON_TYPETOGGLE_VALUECHANGE);

    /// <summary>A hero has gained a level. Body: its role id.</summary>
    public const string ON_UPGRADEBTN_CLICK = nameof(ON_UPGRADEBTN_CLICK);

    /// <summary>A hero is to join the team. Body: its role id.</summary>
    public const string ON_TOBATTLE_CLICK = nameof(ON_TOBATTLE_CLICK);

    public const string ON_DRAGBEGINE = nameof(ON_DRAGBEGINE);

    private TeamWindow Window => (TeamWindow)ViewComponent!;

    public override string[] ListNotificationInterests() =>
    [
        ON_ROLEITEM_CLICK, ON_TYPETOGGLE_VALUECHANGE, ON_UPGRADEBTN_CLICK, ON_TOBATTLE_CLICK, ON_DRAGBEGINE,
        Notice.ON_HERO_CANLEVEL,
    ];

    public override void HandleNotification(Notification notification)
    {
        switch (notification.Name, notification.Body)
        {
            case (ON_ROLEITEM_CLICK, (int roleId, Vector3 position)):
                Window.OnHeroItemBtnClick(roleId, position);
                break;
            case (ON_TYPETOGGLE_VALUECHANGE, HeroFiltrateType type):
                Window.OnTypeToggleValueChange(type);
                break;
            case (ON_UPGRADEBTN_CLICK, int roleId):
                Window.RefreshHeroInfo(roleId);
                break;
            case (ON_TOBATTLE_CLICK, int roleId):
                Window.OnToBattleBtnClick(roleId);
                break;
            case (ON_DRAGBEGINE, _):
                Window.OnScrollRectValueChanged();
                break;
            case (Notice.ON_HERO_CANLEVEL, int roleId):
                Window.RefreshRoleRedTip(roleId);
                break;
        }
    }
}
