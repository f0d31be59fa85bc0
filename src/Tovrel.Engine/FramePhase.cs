namespace Tovrel.Engine;

/// <summary>The turns that the engine's own parts take, in order. Behaviours tick between them.</summary>
public enum FramePhase
{
    /// <summary>The pointer has its new state; widgets react.</summary>
    Input,

    /// <summary>What other threads finished becomes visible. Posted actions, fixed steps and updates follow.</summary>
    Replies,

    Tweens,

    /// <summary>Late updates and destruction follow.</summary>
    Animators,

    Layout,

    /// <summary>Only when a picture is wanted: work that nothing but the eye depends on.</summary>
    BeforeDraw,

    /// <summary>Once, after the last object has been destroyed.</summary>
    Quit,
}
