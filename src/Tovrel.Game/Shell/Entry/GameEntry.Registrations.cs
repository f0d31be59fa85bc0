/*
 * Fills the facade with models, commands and mediators, and empties it of the recorded models and
 * commands when the game stops. Register and RegisterCommand note each name as they add it, and
 * OnStop works from those notes. The models that OnConfigsLoaded registers go through the same
 * Register, so they share the stack with the ones here.
 */
namespace Game;

// Everything that the facade holds for the whole run.
public sealed partial class GameEntry
{
    private readonly Stack<string> m_ProxyNames = new();
    private readonly List<string> m_CommandNames = [];

    /// <summary>As it is registered, a model may look up only those before it.</summary>
    protected override void InitializeProxy()
    {
        base.InitializeProxy();
        Register(new CurrencyProxy());
        Register(new ChapterProxy());
        Register(new BattleProxy());
        Register(new CellPathProxy());
        Register(new SkillProxy());
        Register(new TaskProxy());
        Register(new LoginRewardProxy());
        Register(new HeroProxy());
        Register(new PictorialBookProxy());
        Register(new BattleMapProxy());
        Register(new SignInProxy());
        Register(new WelfareProxy());
        Register(new TeamProxy());
        Register(new LotteryProxy());
        Register(new SettingProxy());
        Register(new OpenBoxProxy());
        Register(new ShopProxy());
        Register(new RewardProxy());
        Register(new GuideProxy());
        // Comes after the last Register, so whatever this call sets off can already look up all
        // the models above.
        CharacterProxy.Instance.RecordsAreRead();
    }

    protected override void InitializeCommands()
    {
        base.InitializeCommands();
        RegisterCommand<LoadSceneCommand>();
        RegisterCommand<LoadingCommand>();
        RegisterCommand<MainCommand>();
        RegisterCommand<BattleMapCommand>();
        RegisterCommand<RegistMediatorCommand>();
        RegisterCommand<RemoveMediatorCommand>();
        RegisterCommand<DamageableCommand>();
        RegisterCommand<BattleLogicCommand>();
        RegisterCommand<CreateBulletCommand>();
        RegisterCommand<OpenTipsCommand>();
        RegisterCommand<BattleHeroInfoCommand>();
    }

    /// <summary>
    /// Needs InitializeCommands to have run: RegisterMediator only sends a notification, and
    /// RegistMediatorCommand must be registered to act on it.
    /// </summary>
    protected override void InitializeMediator()
    {
        base.InitializeMediator();
        RegisterMediator<TaskMediator>();
        RegisterMediator<LoginRewardDataMediator>();
        RegisterMediator<PictorialBookMeidator>();
        RegisterMediator<SignInMediator>();
        RegisterMediator<WelfareMediator>();
        RegisterMediator<ShopMediator>();
    }

    protected override void OnStop()
    {
        // Runs before Stopping, so that handlers of the event see the results of these actions;
        // both come before the removals below, while the models can still be looked up.
        PlatformManager.Existing?.RunActions();
        Stopping?.Invoke();
        base.OnStop();
        m_CommandNames.ForEach(Facade.RemoveCommand);
        // Takes the newest model out first, so each goes before the earlier ones it may have
        // looked up.
        while (m_ProxyNames.TryPop(out string? name))
        {
            Facade.RemoveProxy(name);
        }
    }

    private void Register(Proxy proxy)
    {
        // The name is noted first, so OnStop still tries to remove a model whose registration
        // threw.
        m_ProxyNames.Push(proxy.ProxyName);
        Facade.RegisterProxy(proxy);
    }

    /// <summary>A command answers to the name of its class.</summary>
    private void RegisterCommand<T>()
        where T : SimpleCommand, new()
    {
        // The name has no namespace, so two command classes with equal names would collide, and
        // renaming a class changes the notification it answers to.
        m_CommandNames.Add(typeof(T).Name);
        Facade.RegisterCommand(typeof(T).Name, static () => new T());
    }

    /// <summary>
    /// The class travels as text in the third argument, with its namespace, unlike a command's
    /// name.
    /// </summary>
    private void RegisterMediator<T>()
        where T : Mediator => SendNotification(RegistMediatorCommand.Name, null, typeof(T).FullName);
}
