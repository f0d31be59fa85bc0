namespace Tovrel.Engine.Scenes;

/// <summary>Named layers of scene objects. A name gets its index when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int UI = 1;
    public const int Everything = ~0;

    private static readonly List<string> Names = [nameof(Default), nameof(UI)];

    public static int Index(string name)
    {
        lock (Names)
        {
            if (!Names.Contains(name))
            {
                Names.Add(Names.Count < 32 ? name : throw new InvalidOperationException($"No layer is left for \"{name}\"."));
            }

            return Names.IndexOf(name);
        }
    }

    public static int Mask(string name) => 1 << Index(name);

    public static bool Contains(int mask, int layer) => (mask & 1 << layer) != 0;
}
