namespace Game;

/// <summary>How a host starts the game, once it has started the engine.</summary>
public static class Boot
{
    public const string SceneKey = "Boot";

    /// <summary>Loads the boot scene, whose <see cref="GameEntry"/> launches in the first frame.</summary>
    /// <returns>False, with an error logged, when the content has no such scene.</returns>
    public static bool Load()
    {
        ComponentTypes.Register(typeof(Boot).Assembly);
        return Catalogue.LoadScene(SceneKey, LoadSceneMode.Single) is not null;
    }
}
