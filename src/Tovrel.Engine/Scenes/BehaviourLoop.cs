/*
 * Runs the per-frame callbacks of behaviours from four lists, one for each entry of Ticks and in
 * the same order. Behaviour.Sync calls Add when a behaviour goes live; nothing removes it when it
 * is switched off, and the next pass over the list drops it. ListedFor on the behaviour mirrors
 * which lists hold it, so the two must change together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tovrel.Engine.Scenes;

/// <summary>
/// Ticks the live behaviours. Only those that override a tick are listed for it, so a label costs nothing per frame.
/// </summary>
internal static class BehaviourLoop
{
    private static readonly BehaviourCallbacks[] Ticks =
        [BehaviourCallbacks.FirstFrame, BehaviourCallbacks.FixedStep, BehaviourCallbacks.Frame, BehaviourCallbacks.LateFrame];

    private static readonly List<Behaviour>[] Lists = [[], [], [], []];
    private static readonly ConcurrentDictionary<Type, BehaviourCallbacks> OverriddenTicks = new();

    static BehaviourLoop() => Runtime.Starting += () => Array.ForEach(Lists, list => list.Clear());

    public static BehaviourCallbacks CallbacksOf(Type type) => OverriddenTicks.GetOrAdd(type, FindOverriddenTicks);

    public static void Add(Behaviour behaviour)
    {
        // Without an override there is nothing to wait for, so it counts as done; otherwise Tick
        // would skip the behaviour for good.
        behaviour.HasHadFirstFrame |= !behaviour.Wants(BehaviourCallbacks.FirstFrame);
        for (int i = behaviour.HasHadFirstFrame ? 1 : 0; i < Ticks.Length; i++)
        {
            // One switched off and on again between passes is still in the list; the flag keeps it
            // from being ticked twice.
            if (behaviour.Wants(Ticks[i]) && (behaviour.ListedFor & Ticks[i]) == 0)
            {
                behaviour.ListedFor |= Ticks[i];
                Lists[i].Add(behaviour);
            }
        }
    }

    public static void Tick(BehaviourCallbacks tick)
    {
        RunFirstFrames();
        List<Behaviour> list = Lists[tick switch { BehaviourCallbacks.FixedStep => 1, BehaviourCallbacks.Frame => 2, _ => 3 }];

        // Those switched off leave the list here; those switched on during the pass join its end and wait for the next.
        int count = list.Count;
        // Survivors are moved forward in place: of A, B, C with B off, C moves to index 1 and one
        // slot is cut at index 2, which pulls up any that joined during the pass.
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Behaviour behaviour = list[i];
            if (!behaviour.IsActiveAndEnabled)
            {
                behaviour.ListedFor &= ~tick;
                continue;
            }

            list[kept++] = behaviour;
            // An entry left from before its first frame can be switched on during this pass; it
            // stays listed and ticks after a later RunFirstFrames.
            if (behaviour.HasHadFirstFrame)
            {
                behaviour.Call(tick);
            }
        }

        list.RemoveRange(kept, count - kept);
    }

    public static void Broadcast(BehaviourCallbacks notice)
    {
        foreach (Behaviour behaviour in SceneManager.FindAll<Behaviour>())
        {
            behaviour.Call(notice);
        }
    }

    private static void RunFirstFrames()
    {
        List<Behaviour> waiting = Lists[0];
        // The count is read anew each round, so behaviours that a first frame switches on get
        // theirs in this same loop.
        for (int i = 0; i < waiting.Count; i++)
        {
            Behaviour behaviour = waiting[i];
            // Cleared even for an inactive one, so that Add can list it again when it returns.
            behaviour.ListedFor &= ~BehaviourCallbacks.FirstFrame;
            if (behaviour.IsActiveAndEnabled)
            {
                behaviour.HasHadFirstFrame = true;
                behaviour.Call(BehaviourCallbacks.FirstFrame);
            }
        }

        waiting.Clear();
    }

    /// <summary>
    /// Method names are built from the enum names, FixedStep giving OnFixedStep, so both must be
    /// renamed together.
    /// </summary>
    private static BehaviourCallbacks FindOverriddenTicks(Type type) => Ticks
        .Where(tick => type.GetMethod($"On{tick}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
            != typeof(Behaviour))
        .Aggregate(BehaviourCallbacks.None, (all, tick) => all | tick);
}
