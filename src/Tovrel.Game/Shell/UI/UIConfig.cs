/*
 * Describes the game's windows as static fields, which callers such as LoadingCommand and
 * OpenTipsCommand pass to UIManager.OpenWindow. Entry builds each description when the class is
 * initialised, putting the namespace in front of the class and mediator names. Those names are
 * plain text, so the compiler does not notice when a class is renamed and its entry is not. All
 * finds the entries by reflection, so a new public static field joins it without being listed
 * anywhere.
 */
using System.Reflection;

namespace Game;

/// <summary>Every window of the game: its name, order in its layer, template, class and mediator.</summary>
public static class UIConfig
{
    public static readonly UIWindowParams Login = Entry("Login", 0, "LoginUI", "LoginWindow");
    /// <summary>
    /// Orders count within a layer, so this 200 is to be weighed against ExitGame's 201, not
    /// against GuideMain's 50 in the default layer.
    /// </summary>
    public static readonly UIWindowParams Loading =
        Entry("Loading", 200, "LoadingUI", "LoadingWindow", "LoadingMediator", layer: UILayer.Top);
    /// <summary>
    /// A null class stays null in the params. QuitButton serves windows of this kind, which have no
    /// class to wire their buttons.
    /// </summary>
    public static readonly UIWindowParams ExitGame = Entry("ExitGame", 201, "ExitGame", null, layer: UILayer.Top);
    public static readonly UIWindowParams Main = Entry("Main", 0, "MainUI", "MainWindow", "MainMediator");
    public static readonly UIWindowParams MainDocker =
        Entry("MainDocker", 2, "MainDocker", "MainDockerWindow", "MainDockerMediator");
    public static readonly UIWindowParams MainCurrencyUI =
        Entry("MainCurrencyUI", 20, "MainCurrencyUI", "MainCurrencyWindow", "MainCurrencyMediator");
    public static readonly UIWindowParams Lottery = Entry("Lottery", 10, "LotteryUI", "LotteryWindow", "LotteryMediator");
    /// <summary>
    /// Orders need not be unique: BattleResultUI, HideWelfareUI and Setting also have 4 in this
    /// layer, and nothing here ranks them among themselves.
    /// </summary>
    public static readonly UIWindowParams BattleWinUI = Entry("BattleWinUI", 4, "BattleWinUI", "BattleWinWindow");
    public static readonly UIWindowParams BattleResultUI =
        Entry("BattleResultUI", 4, "BattleResultUI", "BattleResultWindow", "BattleResultMediator");
    public static readonly UIWindowParams HideWelfareUI = Entry("HideWelfareUI", 4, "HideWelfareUI", "HideWelfareWindow");
    /// <summary>
    /// Name, template and class are independent texts and need not match: BattleStart goes with
    /// BattleStartUI and StartBattleWindow.
    /// </summary>
    public static readonly UIWindowParams BattleStart =
        Entry("BattleStart", 0, "BattleStartUI", "StartBattleWindow", "StartBattleMediator");
    public static readonly UIWindowParams BattleMainUI =
        Entry("BattleMainUI", 0, "BattleMainUI", "BattleMainWindow", "BattleMainMediator");
    public static readonly UIWindowParams BattleReviveUI = Entry("BattleReviveUI", 0, "BattleReviveUI", "BattleReviveWindow");
    public static readonly UIWindowParams BattleDiscardUI =
        Entry("BattleDiscardUI", 0, "BattleDiscardUI", "BattleDiscardWindow", "BattleDiscardMediator");
    public static readonly UIWindowParams PictorialBookUI =
        Entry("PictorialBookUI", 1, "PictorialBookUI", "PictorialBookWindow", "PictorialBookWindowMediator");
    public static readonly UIWindowParams RoleInfoUI = Entry("RoleInfoUI", 18, "RoleInfoUI", "RoleInfoWindow");
    public static readonly UIWindowParams HUDWindow = Entry("HUDWindow", 0, "HUD", "HUDWindow", "HUDMediator");
    /// <summary>
    /// The only entry in WindowMode.Multiple, since OpenTipsCommand opens a window for each toast
    /// and several may be on screen together. CommonTipsMediator tells them apart by their UID.
    /// </summary>
    public static readonly UIWindowParams CommonTips =
        Entry("CommonTips", 20, "CommonTips", "CommonTipsWindow", "CommonTipsMediator", mode: WindowMode.Multiple);
    public static readonly UIWindowParams Setting = Entry("Setting", 4, "Setting", "SettingWindow", "SettingMediator");
    public static readonly UIWindowParams BattleQuitUI = Entry("BattleQuitUI", 5, "BattleQuitUI", "BattleQuitWindow");
    public static readonly UIWindowParams WelfareUI = Entry("WelfareUI", 5, "WelfareUI", "WelfareUIWindow", "WelfareUIMediator");
    public static readonly UIWindowParams RewardWindow = Entry("RewardWindow", 19, "RewardWindow", "RewardWindow");
    public static readonly UIWindowParams Task = Entry("Task", 5, "Task", "TaskPopWindow", "TaskWindowMediator");
    public static readonly UIWindowParams LoginReward = Entry("LoginReward", 5, "LoginRewardUI", "LoginRewardWindow");
    public static readonly UIWindowParams CommingSoon = Entry("CommingSoon", 0, "CommingSoon", null);
    public static readonly UIWindowParams UnLockRoleWindow =
        Entry("UnLockRoleWindow", 19, "UnLockRoleWindow", "UnLockRoleWindow");
    public static readonly UIWindowParams SignIn = Entry("SignIn", 5, "SignInUI", "SignInWindow");
    public static readonly UIWindowParams Team = Entry("Team", 0, "TeamWindow", "TeamWindow", "TeamMediator");
    public static readonly UIWindowParams HeroInfo =
        Entry("HeroInfo", 18, "HeroInfo", "HeroInfoPopWindow", "HeroInfoPopMediator");
    public static readonly UIWindowParams OpenBoxUI = Entry("OpenBoxUI", 18, "OpenBoxUI", "OpenBoxWindow", "OpenBoxMediator");
    /// <summary>
    /// The one entry whose field and window name differ: code refers to ShopUIWindow, but the
    /// params carry ShopUI.
    /// </summary>
    public static readonly UIWindowParams ShopUIWindow = Entry("ShopUI", 5, "ShopUI", "ShopUIWindow", "ShopUIWindowMediator");
    public static readonly UIWindowParams GuideMain = Entry("GuideMain", 50, "GuideMain", "GuideMainWindow");
    public static readonly UIWindowParams BattleHeroInfo = Entry("BattleHeroInfo", 30, "BattleHeroInfo", "BattleHeroInfoWindow");

    /// <summary>
    /// The cast throws if a public static field of another type is added to this class. Reflection
    /// promises no order of fields, so callers should not count on the order of declaration. Select
    /// is lazy, so the values are read again each time the result is enumerated.
    /// </summary>
    public static IEnumerable<UIWindowParams> All => typeof(UIConfig).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(entry => (UIWindowParams)entry.GetValue(null)!);

    /// <summary>
    /// For Main, the class MainWindow becomes Game.MainWindow and the mediator becomes a
    /// single-item collection holding Game.MainMediator. A null class or mediator is passed on as
    /// null, not as a bare prefix. Both prefixes are fixed, so a class named here has to be in the
    /// namespace Game. An entry that gives neither layer nor mode is a single window in the default
    /// layer.
    /// </summary>
    private static UIWindowParams Entry(
        string name,
        int order,
        string template,
        string? windowClass,
        string? mediator = null,
        UILayer layer = UILayer.Default,
        WindowMode mode = WindowMode.Single) => new(
            name,
            layer,
            order,
            mode,
            windowClass is null ? null : $"{nameof(Game)}.{windowClass}",
            mediator is null ? null : [$"{nameof(Game)}.{mediator}"],
            template);
}
