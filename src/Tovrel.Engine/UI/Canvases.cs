/*
 * Keeps the enabled canvases in one list that drawing and hit tests share. A canvas adds and
 * removes itself as it is enabled and disabled. Each camera pass sorts the list in place through
 * BackToFront and draws the canvases that belong to that camera, while hit tests walk the same
 * order from its end.
 */
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.UI;

/// <summary>The live canvases and their drawing order.</summary>
internal static class Canvases
{
    private static readonly List<Canvas> Live = [];

    static Canvases()
    {
        Runtime.Starting += Live.Clear;
        Runtime.On(FramePhase.Layout, Layout.Force);
        Camera.CanvasPass += Draw;
    }

    public static void Add(Canvas canvas) => Live.Add(canvas);

    public static void Remove(Canvas canvas) => Live.Remove(canvas);

    public static void FitScreen()
    {
        for (int i = 0; i < Live.Count; i++)
        {
            Live[i].FitScreen();
        }
    }

    /// <summary>
    /// Returns the live list itself, so a caller must not enable or disable canvases while
    /// enumerating it.
    /// </summary>
    public static List<Canvas> BackToFront()
    {
        // An insertion sort: it is stable, and the list is nearly always in order already.
        for (int i = 1; i < Live.Count; i++)
        {
            for (int j = i; j > 0 && Compare(Live[j - 1], Live[j]) > 0; j--)
            {
                (Live[j - 1], Live[j]) = (Live[j], Live[j - 1]);
            }
        }

        return Live;
    }

    private static void Draw(Camera? camera, DrawList list)
    {
        foreach (Canvas canvas in BackToFront())
        {
            if (canvas.DrawnBy == camera)
            {
                new UIPainter(list, canvas.Lens).DrawTree(canvas.Transform);
            }
        }

        list.Clip = Screen.Bounds;
    }

    private static int Compare(Canvas a, Canvas b)
    {
        int order = RankOf(a).CompareTo(RankOf(b));
        return order != 0 ? order : CompareInTree(a.Transform, b.Transform);
    }

    /// <summary>
    /// Tuples compare from left to right: camera depth, then layer, then order. Without a camera
    /// the depth is float.MaxValue, which puts the canvas in front.
    /// </summary>
    private static (float, int, int) RankOf(Canvas canvas) =>
        (canvas.DrawnBy?.Depth ?? float.MaxValue, (int)canvas.SortingLayer, canvas.SortingOrder);

    private static int CompareInTree(Transform a, Transform b)
    {
        if (a.IsWithin(b) || b.IsWithin(a))
        {
            return a.IsWithin(b) ? 1 : -1;
        }

        // Both climb until they are siblings under their nearest common ancestor, or separate
        // roots; sibling indexes compare only under one parent.
        while (a.Parent is not null && !b.IsWithin(a.Parent))
        {
            a = a.Parent;
        }

        while (b.Parent is not null && b.Parent != a.Parent)
        {
            b = b.Parent;
        }

        return a.Parent is null ? a.InstanceId - b.InstanceId : a.SiblingIndex - b.SiblingIndex;
    }
}
