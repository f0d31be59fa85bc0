namespace Game;

/// <summary>Builds the list of integers that tells the reward popup what to show. A multiple selects its sign-in face.</summary>
public static class RewardPopupArgs
{
    public static List<int> Gold(int amount, int? multiple = null) => [(int)RewardType.Gold, amount, .. Face(multiple)];

    public static List<int> Card(int roleId, int star = 1, int? multiple = null) =>
        [(int)RewardType.Card, roleId, star, .. Face(multiple)];

    private static int[] Face(int? multiple) => multiple is { } times ? [1, times] : [0];
}
