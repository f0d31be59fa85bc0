using Game;
using Tovrel.Engine.Notifications;

/// <summary>
/// Put into the real program through DOTNET_STARTUP_HOOKS, which wants this name and no namespace. Once the save is loaded it
/// prints the gold, and then earns and saves one more without pause, printing each amount once it is on the disk.
/// </summary>
internal static class StartupHook
{
    public const string Loaded = "loaded ";
    public const string Saved = "saved ";

    public static void Initialize() => Runtime.On(FramePhase.Layout, () =>
    {
        if (Facade.Instance.RetrieveProxy(CurrencyProxy.NAME) is not CurrencyProxy currency)
        {
            return;
        }

        Log.Enabled = false;
        Console.WriteLine($"{Loaded}{currency.CacheGold}");
        while (true)
        {
            currency.AddGold(1);
            CharacterProxy.Instance.SaveNow(TimeSpan.FromSeconds(10));
            Console.WriteLine($"{Saved}{currency.CacheGold}");
        }
    });
}
