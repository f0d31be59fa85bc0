namespace Game;

/// <summary>The save record "guide": the next step to show.</summary>
public sealed class GuideSaveData
{
    public int guideId;
    public int guideIdx;
    public bool guideMove;
}
