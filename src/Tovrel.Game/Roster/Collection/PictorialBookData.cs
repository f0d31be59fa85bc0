namespace Game;

/// <summary>The save record "PictorialBook".</summary>
public sealed class PictorialBookData
{
    /// <summary>Its keys are the unlocked roles; nothing reads the values.</summary>
    public required Dictionary<int, int> _unlockMap;

    /// <summary>Role, then star, then whether its reward is waiting (1) or claimed (2).</summary>
    public required Dictionary<int, Dictionary<int, int>> _unlockStarMap;

    /// <summary>Carried from load to save; nothing reads it.</summary>
    public Dictionary<int, int> _unlockProMap = [];

    /// <summary>Which of the progress rewards 1 to 3 have been claimed.</summary>
    public required Dictionary<int, bool> _progRewMap;
}
