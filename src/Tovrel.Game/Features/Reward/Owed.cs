namespace Game;

/// <summary>
/// Keeps in the save what has been earned outside a fight before it is shown: the crystals of a battle's result and its
/// box, a task's box, or a box's second opening. What a quit left owing is given back in the lobby. Every box owed is kept
/// until it has been opened, however many are owed at once.
/// </summary>
public static class Owed
{
    private static CharacterProxy Save => CharacterProxy.Instance;

    public static OwedData Now =>
        Save.ReadRecord<OwedData>(ModelStorage.Box, owed => owed.IsSound, (owed, unknown) => owed.DropUnknown(unknown))
        ?? new();

    /// <summary>Reads the record at the launch, so that one found damaged is mended before the save is first written.</summary>
    public static void Check() => _ = Now;

    /// <summary>A battle has ended: its crystals, and the box of a first clear, are the player's from here on.</summary>
    public static void OweResult(int gold, int boxId)
    {
        OwedData owed = Now;
        owed.gold = gold;
        Write(owed, boxId > 0 ? new OwedBox { boxId = boxId } : null);
    }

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
    public static void OweBox(int boxId, bool isAgain = false)
    {
        OwedData owed = Now;

        // A second opening is granted once for the opening just made; granted twice, it is still one opening.
        bool isOwed = isAgain && owed.Boxes().Exists(box => box.Is(boxId, isAgain));
        Write(owed, isOwed ? null : new OwedBox { boxId = boxId, isAgain = isAgain });
    }

    /// <summary>The box has been rolled and granted: the first box owed that it answers is paid.</summary>
    public static void BoxOpened(int boxId, bool isAgain)
    {
        OwedData owed = Now;
        List<OwedBox> boxes = owed.Boxes();
        if (boxes.FindIndex(box => box.Is(boxId, isAgain)) is >= 0 and int opened)
        {
            boxes.RemoveAt(opened);
            owed.SetBoxes(boxes);
            Write(owed);
        }
    }

    /// <summary>In the lobby: pays the crystals that a quit left behind, and brings back the boxes one after another.</summary>
    public static void GiveBack()
    {
        GiveBackBox();
        if (PayResult() is > 0 and int gold)
        {
            Rewards.Show(RewardPopupArgs.Gold(gold));
        }
    }

    /// <summary>Opens the first box owed; once it has been opened and its window closed, the next follows.</summary>
    private static void GiveBackBox()
    {
        List<OwedBox> boxes = Now.Boxes();
        if (boxes is not [var first, ..])
        {
            return;
        }

        // Only a box that was taken makes way for the next, so a box that cannot be opened never comes round again.
        void Next()
        {
            if (Now.Boxes().Count < boxes.Count)
            {
                GiveBackBox();
            }
        }

        UIManager.Instance.OpenWindow(
            UIConfig.OpenBoxUI, new OpenBoxWindowParam { boxId = first.boxId, isAgain = first.isAgain, closeBoxWindowAction = Next });
    }

    private static void Write(OwedData owed, OwedBox? earned = null)
    {
        if (earned is not null)
        {
            owed.SetBoxes([.. owed.Boxes(), earned]);
        }

        if (owed.IsEmpty && Save.GetCache(ModelStorage.Box) is null)
        {
            return;
        }

        Save.SetCache(nameof(ModelStorage.Box), Json.Write(owed));
    }
}
