namespace Game;

/// <summary>Whether a request for a video is outstanding.</summary>
public enum AdState
{
    NONEREQUEST,
    REQUEST,
}
