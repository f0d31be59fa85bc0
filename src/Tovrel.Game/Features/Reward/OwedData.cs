namespace Game;

/// <summary>
/// The save record "Box": what a battle or a video has earned and the player has not yet been given, so that a quit
/// before the window that gives it loses nothing. An empty record owes nothing.
/// </summary>
public sealed class OwedData
{
    /// <summary>The result's crystals, not yet taken.</summary>
    public int gold;

    /// <summary>A box that has not been opened, or 0.</summary>
    public int boxId;

    /// <summary>What is owed of the box is its second opening.</summary>
    public bool isAgain;

    public bool IsEmpty => gold == 0 && boxId == 0;

    public bool IsSound => gold >= 0 && boxId >= 0 && (boxId == 0 || DataTableProxy.Instance.GetBoxDataCfg(boxId) is not null);
}
