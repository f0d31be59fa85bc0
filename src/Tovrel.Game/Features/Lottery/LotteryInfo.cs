namespace Game;

/// <summary>A reel's place from the left, and how many cards pass before it stops.</summary>
public readonly record struct LotteryInfo(int index, int tweenMaxNum);
