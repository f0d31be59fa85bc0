namespace Game;

/// <summary>Makes the button beside it end the program, in a window that has no class of its own.</summary>
public sealed class QuitButton : Behaviour
{
    protected override void OnCreated() => Transform.Require<Button>().Clicked += Runtime.RequestQuit;
}
