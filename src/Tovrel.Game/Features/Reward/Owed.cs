namespace Game;

/// <summary>
/// Keeps in the save what has been earned outside a fight before it is shown: the crystals of a battle's result and its
/// box, a task's box, or a box's second opening. What a quit left owing is given back in the lobby.
/// </summary>
public static class Owed
{
    private static CharacterProxy Save => CharacterProxy.Instance;

    public static OwedData Now => Save.ReadRecord<OwedData>(ModelStorage.Box, owed => owed.IsSound) ?? new();

    /// <summary>A battle has ended: its crystals, and the box of a first clear, are the player's from here on.</summary>
    public static void OweResult(int gold, int boxId) => Write(new OwedData { gold = gold, boxId = boxId });

    /// <summary>Pays the result's crystals, multiplied, if they are still owed. Returns what was paid.</summary>
    public static int PayResult(int multiple = 1)
    {
        OwedData owed = Now;
        int paid = Counts.Times(owed.gold, multiple);
        if (paid > 0)
        {
            owed.gold = 0;
            Write(owed);
            CurrencyProxy.Instance.AddGold(paid);
        }

        return paid;
    }

    /// <summary>A box has been earned, or its second opening: it is owed until it has been opened.</summary>
    public static void OweBox(int boxId, bool isAgain = false) =>
        Write(new OwedData { gold = Now.gold, boxId = boxId, isAgain = isAgain });

    /// <summary>The box has been rolled and granted.</summary>
    public static void BoxOpened(int boxId)
    {
        OwedData owed = Now;
        if (owed.boxId == boxId)
        {
            (owed.boxId, owed.isAgain) = (0, false);
            Write(owed);
        }
    }

    /// <summary>In the lobby: pays the crystals that a quit left behind, and brings back the box.</summary>
    public static void GiveBack()
    {
        OwedData owed = Now;
        if (owed.boxId > 0)
        {
            UIManager.Instance.OpenWindow(
                UIConfig.OpenBoxUI, new OpenBoxWindowParam { boxId = owed.boxId, isAgain = owed.isAgain });
        }

        if (PayResult() is > 0 and int gold)
        {
            Rewards.Show(RewardPopupArgs.Gold(gold));
        }
    }

    private static void Write(OwedData owed)
    {
        if (owed.IsEmpty && Save.GetCache(ModelStorage.Box) is null)
        {
            return;
        }

        Save.SetCache(nameof(ModelStorage.Box), Json.Write(owed));
    }
}
