using System.Text.Json.Serialization;

namespace Game;

/// <summary>
/// The save record "Box": what a battle or a video has earned and the player has not yet been given, so that a quit
/// before the window that gives it loses nothing. An empty record owes nothing.
/// </summary>
/// <remarks>
/// The first box owed stays in <see cref="boxId"/> and <see cref="isAgain"/>, where the record has always held its one box,
/// so a save that owes one box reads as it did; any boxes owed after it wait in <see cref="laterBoxes"/>.
/// </remarks>
public sealed class OwedData
{
    /// <summary>The result's crystals, not yet taken.</summary>
    public int gold;

    /// <summary>The first box that has not been opened, or 0.</summary>
    public int boxId;

    /// <summary>What is owed of the first box is its second opening.</summary>
    public bool isAgain;

    /// <summary>The boxes owed after the first, in the order they were earned; left out of the text while there are none.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<OwedBox>? laterBoxes;

    public bool IsEmpty => gold == 0 && boxId == 0 && laterBoxes is null or [];

    public bool IsSound => gold >= 0 && boxId >= 0 && laterBoxes?.TrueForAll(box => box is { boxId: > 0 }) != false;

    /// <summary>Every box owed, the first first.</summary>
    public List<OwedBox> Boxes() =>
        boxId > 0 ? [new OwedBox { boxId = boxId, isAgain = isAgain }, .. laterBoxes ?? []] : [.. laterBoxes ?? []];

    public void SetBoxes(List<OwedBox> boxes)
    {
        (boxId, isAgain) = boxes is [var first, ..] ? (first.boxId, first.isAgain) : (0, false);
        laterBoxes = boxes.Count > 1 ? boxes.GetRange(1, boxes.Count - 1) : null;
    }

    /// <summary>Drops the boxes that the tables no longer have, each alone.</summary>
    public void DropUnknown(UnknownIds unknown)
    {
        // A box that is not there at all is the record's own check to make.
        if (laterBoxes?.Exists(box => box is null) == true)
        {
            return;
        }

        List<OwedBox> boxes = Boxes();
        unknown.DropItems(boxes, box => box.boxId, IsKnown);
        SetBoxes(boxes);
    }

    private static bool IsKnown(int id) => DataTableProxy.Instance.GetBoxDataCfg(id) is not null;
}
