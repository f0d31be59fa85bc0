namespace Game;

/// <summary>Makes the button beside it end the game, for a window that has no class of its own.</summary>
public sealed class QuitButton : Behaviour
{
    protected override void OnCreated() => GetComponent<Button>()!.Clicked += Runtime.RequestQuit;
}
