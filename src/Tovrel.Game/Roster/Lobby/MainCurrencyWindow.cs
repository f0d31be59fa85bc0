using System.Globalization;
using Tovrel.Engine.Animation;

namespace Game;

/// <summary>The gold bar at the top of the lobby and of a battle.</summary>
public sealed class MainCurrencyWindow : UIWindow
{
    private Text goldLabel = null!;
    private Animator goldAnim = null!;

    public void UpdateCurrencyUI() => goldLabel.Value = CurrencyProxy.Instance.CacheGold.ToString(CultureInfo.InvariantCulture);

    public void OnAddGoldShowAnim() => goldAnim.SetTrigger("AddGold");

    protected override void OnCreate(GameObject go, object? userdata)
    {
        base.OnCreate(go, userdata);
        (goldLabel, goldAnim) = (Find<Text>("Gold/GoldLabel"), Find<Animator>("Gold"));
        UpdateCurrencyUI();
    }
}
