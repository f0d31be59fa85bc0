namespace Game;

/// <summary>The welfare gift, as its window and the lobby are told of it.</summary>
public sealed record SendData_Welfare(int roleID, long createTime, bool isReceiveMax = false, int tickCount = 0);
