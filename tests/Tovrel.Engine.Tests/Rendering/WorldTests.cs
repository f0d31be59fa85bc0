/*
 * Looks at a small scene through a tilted camera and checks both directions between world and
 * screen: rays that pick colliders, and the quads drawn for sprites. The constructor sets up the
 * camera that the tests share, and Unit and Box fill the scene. The camera stands at z = -15, so a
 * larger z is farther away and, on the screen, higher up.
 */
using Tovrel.Engine.Physics;
using Tovrel.Engine.Rendering;

namespace Tovrel.Engine.Tests.Rendering;

public sealed class WorldTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Camera camera = new GameObject("Camera").AddComponent<Camera>();

    public WorldTests()
    {
        camera.FieldOfView = 31;
        camera.Transform.Position = new Vector3(0, 18, -15);
        camera.Transform.LookAt(Vector3.Zero);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_ray_through_a_screen_point_finds_the_nearest_collider_of_the_layer()
    {
        var place = new Vector3(-2.5f, 0, 1.5f);
        Box("Ground", "Board", new Vector3(0, -1, 0), new Vector3(50, 0.1f, 50));
        BoxCollider cell = Box("Cell", "Board", place, new Vector3(1, 0, 1));
        // Stands in the same place as the cell and rises above it, so the ray meets it first; only
        // the layer mask lets the cell be found.
        Box("Unit", "Default", place, new Vector3(1, 2, 1));

        Vector3 screen = camera.WorldToScreenPoint(place);
        RaycastHit hit = Raycaster.Cast(camera.ScreenPointToRay(screen.AsVector2()), 1000, Layers.Mask("Board"));

        // The place is left of the centre and beyond it, and screen Y grows upwards.
        Assert.True(screen.X < Screen.Width / 2f && screen.Y > Screen.Height / 2f);
        Assert.Same(cell, hit.Collider);
        Assert.True(Vector3.Distance(place, hit.Point) < 1e-3f);
        // The camera is about 24.5 away from the place, so a ray of length 5 reaches nothing.
        Assert.Null(Raycaster.Cast(camera.ScreenPointToRay(screen.AsVector2()), 5, Layers.Everything).Collider);
    }

    [Fact]
    public void Units_are_drawn_far_to_near_tinted_whole_and_mirrored_by_the_way_they_look()
    {
        // The near unit is made first, so drawing in order of creation would put red before white.
        Unit(z: -1, yaw: 90).Color = Color.Red;
        Unit(z: 1, yaw: -90);

        var list = new DrawList();
        Runtime.Draw(list);

        (uint white, uint red) = (Color.White.Pack(), Color.Red.Pack());
        // Two quads for each unit, body and head, with the far white one first. Corner A lies left
        // of D when the unit looks right (yaw 90) and right of it when mirrored (yaw -90).
        Assert.Equal(
            [(white, false), (white, false), (red, true), (red, true)],
            list.Quads.ToArray().Select(quad => (quad.Color, LooksRight: quad.A.Position.X < quad.D.Position.X)));
    }

    [Fact]
    public void A_camera_stacked_on_itself_does_not_draw_for_ever()
    {
        Unit(z: 0, yaw: 90);
        camera.Stack.Add(camera);

        // The unit has two sprites: two quads from the camera's own pass and two from its single
        // pass as a stacked camera.
        Assert.Equal(4, host.Draw().Quads.Length);
    }

    private static SpriteGroup Unit(float z, float yaw)
    {
        var unit = new GameObject("Unit");
        (unit.Transform.Position, unit.Transform.EulerAngles) = (new Vector3(0, 0, z), new Vector3(0, yaw, 0));
        var sprite = new Sprite("layer") { Texture = new Texture("page", 1, 1, default), Size = new Vector2(100) };
        unit.AddChild("body").AddComponent<SpriteRenderer>().Sprite = sprite;
        unit.AddChild("head").AddComponent<SpriteRenderer>().Sprite = sprite;
        // Color and Facing are set on the group alone, yet they must reach the sprites of both
        // children.
        SpriteGroup group = unit.AddComponent<SpriteGroup>();
        group.Facing = Facing.Mirrored;
        return group;
    }

    private static BoxCollider Box(string name, string layer, Vector3 position, Vector3 size)
    {
        BoxCollider box = new GameObject(name) { Layer = Layers.Index(layer) }.AddComponent<BoxCollider>();
        (box.Transform.Position, box.Size) = (position, size);
        return box;
    }
}
