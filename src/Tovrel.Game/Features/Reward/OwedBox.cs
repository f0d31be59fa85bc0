namespace Game;

/// <summary>A box of <see cref="OwedData"/> that has not been opened yet.</summary>
public sealed class OwedBox
{
    public int boxId;

    /// <summary>What is owed of the box is its second opening.</summary>
    public bool isAgain;

    public bool Is(int id, bool again) => boxId == id && isAgain == again;
}
