namespace Game;

/// <summary>Grants a reward and shows it in the reward popup.</summary>
public static class Rewards
{
    /// <param name="multiple">Given, the popup wears its sign-in face and the reward is multiplied.</param>
    public static void GrantGold(int amount, int? multiple = null)
    {
        CurrencyProxy.Instance.AddGold(Counts.Times(amount, multiple ?? 1));
        Show(RewardPopupArgs.Gold(amount, multiple));
    }

    /// <inheritdoc cref="GrantGold"/>
    public static void GrantCards(int roleId, int count, int star = 1, int? multiple = null)
    {
        HeroProxy.Instance.AddCard(roleId, Counts.Times(count, multiple ?? 1));
        Show(RewardPopupArgs.Card(roleId, star, multiple));
    }

    /// <summary>Takes the place of a popup that is still showing.</summary>
    public static void Show(List<int> args)
    {
        UIManager.Instance.CloseWindow(UIConfig.RewardWindow);
        UIManager.Instance.OpenWindow(UIConfig.RewardWindow, args);
    }
}
