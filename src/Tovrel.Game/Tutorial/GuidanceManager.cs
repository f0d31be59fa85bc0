namespace Game;

/// <summary>Runs the tutorial.</summary>
public sealed partial class GuidanceManager : SingletonBehaviour<GuidanceManager>
{
    /// <summary>A step is being shown and has not been completed.</summary>
    public bool IsGuiding { get; set; }
}
