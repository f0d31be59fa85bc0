/*
 * Keeps the enabled world renderers and draws them for one camera. WorldRenderer adds itself when
 * enabled and removes itself when disabled. Draw takes those the camera's mask lets through,
 * leaves out members of a group because their SpriteGroup draws them, and paints the rest in
 * sorted order.
 */
namespace Tovrel.Engine.Rendering;

/// <summary>Sorts and draws the world's renderers for one camera.</summary>
internal static class WorldPass
{
    private static readonly List<WorldRenderer> Live = [];
    private static readonly List<(int Order, float Nearness, int Id, WorldRenderer Renderer)> Sorted = [];

    static WorldPass() => Runtime.Starting += Live.Clear;

    public static void Add(WorldRenderer renderer) => Live.Add(renderer);

    public static void Remove(WorldRenderer renderer) => Live.RemoveAt(Live.LastIndexOf(renderer));

    public static void Draw(Camera camera, DrawList list)
    {
        Sorted.Clear();
        var painter = new WorldPainter(camera.View, list);
        foreach (WorldRenderer renderer in Live)
        {
            if (Layers.Contains(camera.CullingMask, renderer.GameObject.Layer) && renderer.Group is null)
            {
                // Tuples compare from left to right. Depth is negated so that far comes first: at
                // equal order, depth 10 gives -10 and is drawn before depth 2.
                Sorted.Add((renderer.Order, -painter.View.Project(renderer.Transform.Position).Z, renderer.InstanceId, renderer));
            }
        }

        // No two ids are equal, so the comparison never reaches the renderers themselves.
        Sorted.Sort();
        foreach ((_, _, _, WorldRenderer renderer) in Sorted)
        {
            renderer.Draw(painter, renderer.Transform.LocalToWorld, Color.White);
        }
    }
}
