/*
 * Builds an AnimationSet from a node tree whose parameters and styles are already worked out. Read
 * fetches the optional base set from the store, and Combine lays the states read from the child
 * nodes over the inherited ones. ReadState settles the length before anything else, because the
 * times of tracks and events are checked against it. Problems are thrown through the Setting or
 * Node at fault.
 */
using Tovrel.Engine.Animation;
using Tovrel.Engine.Tweening;

namespace Tovrel.Engine.Assets;

/// <summary>Reads <c>AnimationSet</c>, <c>State</c>, <c>Track</c> and <c>Event</c> elements.</summary>
internal static class AnimationReader
{
    public static AnimationSet Read(string key, Node node, AssetStore store)
    {
        node.AllowOnly("name", "base");
        var inherited = node["base"] is { } baseKey ? (AnimationSet)store.Acquire(baseKey, typeof(AnimationSet)) : null;
        return Combine(key, inherited, node.Children);
    }

    /// <summary>A state takes the place of the inherited one of its name; the others follow.</summary>
    public static AnimationSet Combine(string name, AnimationSet? inherited, List<Node> nodes)
    {
        // Setting a name that is already there keeps its position. Inherited idle and walk with
        // new walk and run give idle, the new walk, then run. Of two new states with one name, the
        // later wins.
        var states = new OrderedDictionary<string, AnimationState>();
        foreach (AnimationState state in (inherited?.States ?? []).Concat(nodes.Select(ReadState)))
        {
            states[state.Name] = state;
        }

        // Checked after the merge, so that a state may name a later or an inherited one as its
        // next. Inherited states are not checked again, as merging never drops a name.
        Setting? lost = nodes.Select(node => node["next"]).OfType<Setting>().FirstOrDefault(n => !states.ContainsKey(n.Value));
        return lost is not null ? throw lost.Error("there is no such state") : new AnimationSet(name, [.. states.Values]);
    }

    private static AnimationState ReadState(Node node)
    {
        if (node.Tag != "State")
        {
            throw node.Error("stands where a <State> is expected");
        }

        node.AllowOnly("name", "length", "loop", "next", "trigger", "while", "blend");
        if (node.Children.Find(child => child.Tag is not ("Track" or "Event")) is { } stray)
        {
            throw stray.Error("stands where a <Track> or an <Event> is expected");
        }

        Setting lengthSetting = node.Required("length");
        // Zero, negative numbers and NaN all fail this pattern. ReadKeys and ReadEvent rely on a
        // length above 0.
        float length = lengthSetting.As<float>() is > 0 and float seconds
            ? seconds
            : throw lengthSetting.Error("must be above 0");
        return new AnimationState
        {
            Name = node.Required("name").Value,
            Length = length,
            Loop = node["loop"]?.As<bool>() ?? false,
            Next = node["next"]?.Value,
            Trigger = node["trigger"]?.Value,
            While = node["while"]?.Value,
            Blend = node["blend"]?.As<float>() ?? 0,
            Tracks = [.. node.Children.Where(child => child.Tag == "Track").SelectMany(track => ReadTracks(track, length))],
            Events = [.. node.Children.Where(child => child.Tag == "Event").Select(child => ReadEvent(child, length))],
        };
    }

    private static AnimationEvent ReadEvent(Node node, float length)
    {
        node.AllowOnly("time", "method");
        return new AnimationEvent(TimeWithin(node.Required("time"), 0, length), node.Required("method").Value);
    }

    /// <summary>
    /// Gives one track for each pair of path and property: two paths and three property attributes
    /// make six. Without a path there is a single empty one. The attribute's name is put in as its
    /// value, so that the usual conversion can turn it into an AnimatedProperty.
    /// </summary>
    private static IEnumerable<AnimationTrack> ReadTracks(Node node, float length)
    {
        Ease ease = node["ease"]?.As<Ease>() ?? Ease.InOutSine;
        return
            from path in node["path"]?.Split(',') is [_, ..] paths ? paths : [""]
            from keys in node.Settings
            where keys.Name is not ("path" or "ease")
            select new AnimationTrack(
                path, (keys with { Value = keys.Name }).As<AnimatedProperty>(), ReadKeys(keys, length, ease));
    }

    /// <summary>Reads "time:value" or "time:value:ease" keys, or bare values that are spread evenly over the state.</summary>
    private static Keyframe[] ReadKeys(Setting setting, float length, Ease ease)
    {
        string[] texts = setting.Split(' ');
        var keys = new Keyframe[texts.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            // Each key's lower bound is the time of the key before it, so the array has to be
            // filled in order.
            float earliest = i == 0 ? 0 : keys[i - 1].Time;
            // Bare values count only when the whole setting has no colon, so "0:1 5" is refused.
            // Three bare values over a length of 2 fall at 0, 1 and 2; the divisor is kept at 1 or
            // more so that a lone value lands at 0 instead of dividing by zero.
            keys[i] = Array.ConvertAll(texts[i].Split(':'), field => setting with { Value = field }) switch
            {
                [var value] when !setting.Value.Contains(':') =>
                    new(length * i / Math.Max(1, keys.Length - 1), value.As<float>(), ease),
                [var time, var value] => new(TimeWithin(time, earliest, length), value.As<float>(), ease),
                [var time, var value, var own] => new(TimeWithin(time, earliest, length), value.As<float>(), own.As<Ease>()),
                _ => throw setting.Error($"\"{texts[i]}\" is not time:value or time:value:ease"),
            };
        }

        // Until its first key a track holds that key's value.
        return keys switch
        {
            [] => throw setting.Error("has no keys"),
            [{ Time: > 0 } first, ..] => [first with { Time = 0 }, .. keys],
            _ => keys,
        };
    }

    /// <summary>
    /// Both bounds are included, so two keys may share a time. NaN fails the comparisons and is
    /// refused.
    /// </summary>
    private static float TimeWithin(Setting time, float earliest, float length) =>
        time.As<float>() is var seconds && seconds >= earliest && seconds <= length
            ? seconds
            : throw time.Error("times must rise, and lie within the state's length");
}
