namespace Tovrel.Engine.Scenes;

/// <summary>The callbacks of a <see cref="Behaviour"/>, each named as its method without the "On".</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Created = 1 << 0,
    Enabled = 1 << 1,
    FirstFrame = 1 << 2,
    FixedStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    Disabled = 1 << 6,
    Destroyed = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
    ParentChanged = 1 << 11,
    ChildrenChanged = 1 << 12,
    Resized = 1 << 13,
}
