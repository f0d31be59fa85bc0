namespace Game;

/// <summary>The conditions that the tree asks for by number. Any other number never holds.</summary>
public enum GuideConditionType
{
    /// <summary>Takes a window's name.</summary>
    WindowIsClosed = 1,

    /// <summary>Takes a window's name.</summary>
    WindowIsOpen = 2,

    /// <summary>Asking also hands the player whatever that hero's next level lacks, so ask once.</summary>
    HeroIsAtMaxLevel = 3,
    NewPlayerGiftsAreOver = 5,
    FirstStarIsNotWaiting = 6,
    SecondStarIsNotWaiting = 7,

    /// <summary>Takes a chapter and a level in it.</summary>
    LevelIsPassed = 8,
}
