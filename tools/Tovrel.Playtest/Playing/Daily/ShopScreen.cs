using System.Globalization;
using Tovrel.Engine.UI;

namespace Tovrel.Playtest.Playing.Daily;

/// <summary>Sometimes takes what a video pays for, and buys cards with gold that it can spare.</summary>
internal sealed class ShopScreen : IScreen
{
    private const string Panel = "maskBg/shopPanel";

    /// <summary>The player buys only with this many times the price in hand: levels cost gold too.</summary>
    private const int Thrift = 4;

    public UIWindowParams Window => UIConfig.ShopUIWindow;

    public void Act(View view, Player player) => _ =
        view.All("canBuyButton").Any(button => PriceOn(button) * Thrift <= player.Gold && view.Tap(button))
        || player.MayWatch(view, $"{Panel}/shopContent/receiveDiamond/freeRecriveButton/canReceiveButton")
        || view.All("freeBuyButton").Any(button => player.MayWatch(view, button))
        || view.Tap($"{Panel}/closeButton");

    private static int PriceOn(GameObject button) => int.Parse(
        button.Transform.Find("canBuyButtonEmpty/nowPriceText")!.GetComponent<Text>()!.Value,
        CultureInfo.InvariantCulture);
}
