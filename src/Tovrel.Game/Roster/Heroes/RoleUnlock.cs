namespace Game;

/// <summary>The values of <see cref="RoleConfigData.unLockType"/>.</summary>
public static class RoleUnlock
{
    public const int ByLevel = 1;

    /// <summary>A golden hero: by claiming the book's three-star reward of the hero that it gilds.</summary>
    public const int ByBook = 2;
}
