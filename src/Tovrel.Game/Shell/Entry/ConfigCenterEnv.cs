namespace Game;

/// <summary>The environments of the configuration service, which is sent the member's name.</summary>
public enum ConfigCenterEnv
{
    test,
    ppe,
    product,
}
