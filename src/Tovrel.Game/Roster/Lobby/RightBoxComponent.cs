/*
 * Creates the four shortcut buttons and exposes them, so that MainWindow can set each red dot. The
 * names are passed as userdata, and MainButtonComponent switches on them to pick the window to
 * open.
 */
namespace Game;

/// <summary>The lobby's four shortcut buttons.</summary>
public sealed class RightBoxComponent : UIComponent
{
    public const string BTN_NAME_WELFARE = "WELFARE";
    public const string BTN_NAME_SHOP = "SHOP";
    public const string BTN_NAME_SIGNIN = "SIGNIN";
    public const string BTN_NAME_LOGIN = "LOGIN";

    public MainButtonComponent welfare { get; private set; } = null!;

    public MainButtonComponent shop { get; private set; } = null!;

    public MainButtonComponent signIn { get; private set; } = null!;

    public MainButtonComponent login { get; private set; } = null!;

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        welfare = AddComponent<MainButtonComponent>("Welfare", BTN_NAME_WELFARE);
        shop = AddComponent<MainButtonComponent>("Shop", BTN_NAME_SHOP);
        signIn = AddComponent<MainButtonComponent>("SignIn", BTN_NAME_SIGNIN);
        login = AddComponent<MainButtonComponent>("Login", BTN_NAME_LOGIN);
        // Comes last because each BtnState setter touches its button's dot; the dots stay off
        // until the lobby refreshes them.
        InitializedBtnState();
    }

    private void InitializedBtnState() => welfare.BtnState = shop.BtnState = signIn.BtnState = login.BtnState = false;
}
