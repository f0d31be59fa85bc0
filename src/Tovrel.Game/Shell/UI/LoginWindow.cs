namespace Game;

/// <summary>A bare title screen. The game never opens it; a script may.</summary>
public sealed class LoginWindow : UIWindow
{
    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        OnClick("Panel/Bg/StartTextBtn", CloseSelf);
    }
}
