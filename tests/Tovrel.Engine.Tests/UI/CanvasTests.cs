/*
 * Checks how canvases are ordered, scaled, clipped and hit, mostly by comparing the quads of a
 * drawn frame with what the touch system finds at the same place. Show builds a canvas from
 * markup, Host.Draw returns the resulting draw list, and the expected rectangles are in screen
 * pixels on a screen of 750 by 1334. The last test instead measures that repeated frames allocate
 * no memory once everything is warm.
 */
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

public sealed class CanvasTests : UITest
{
    [Fact]
    public void Canvases_are_drawn_and_touched_by_camera_then_layer_then_order_then_sibling()
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        Transform windows = new GameObject("Windows").Transform;
        // Each neighbouring pair is decided by one rule. Overlay beats Camera in spite of its
        // Background layer, Info beats Default in spite of the order of 50, and 50 beats 0. The
        // last two tie on all of these, so their place among siblings decides.
        Canvas[] frontToBack =
        [
            Window(1, CanvasMode.Overlay, SortingLayer.Background, 0),
            Window(2, CanvasMode.Camera, SortingLayer.Info, 0),
            Window(3, CanvasMode.Camera, SortingLayer.Default, 50),
            Window(4, CanvasMode.Camera, SortingLayer.Default, 0),
            Window(5, CanvasMode.Camera, SortingLayer.Default, 0),
        ];
        // Window 4 was made before window 5; moving it to the end of the siblings puts it in
        // front.
        frontToBack[3].Transform.SetAsLastSibling();

        // Drawing runs from back to front, the reverse of the array. The low byte of a packed
        // colour is red, which carries the window's number.
        Assert.Equal([5, 4, 3, 2, 1], Host.Draw().Quads.ToArray().Select(quad => (int)(byte)quad.Color));
        foreach (Canvas canvas in frontToBack)
        {
            Assert.Same(canvas.Transform, EventSystem.HitTest(Middle)?.Transform.Parent);
            // Hiding the canvas just hit uncovers the next one for the following round.
            canvas.GameObject.SetActive(false);
        }

        Canvas Window(int red, CanvasMode mode, SortingLayer layer, int order)
        {
            Canvas canvas = Show($"""<Image name="Panel" color="#0{red}0000"/>""");
            (canvas.Mode, canvas.Camera, canvas.SortingLayer, canvas.SortingOrder) = (mode, camera, layer, order);
            canvas.Transform.SetParent(windows, keepWorldPose: false);
            return canvas;
        }
    }

    [Fact]
    public void A_scaled_canvas_covers_the_screen_wherever_it_is_put()
    {
        Canvas canvas = Show("""
            <CanvasScaler referenceResolution="375 667"/>
            <Image name="Corner" anchor="top-right" size="50"/>
            """);
        canvas.Transform.Position = Vector3.Zero;
        Host.Step();

        // The screen is twice the reference resolution, so 50 units become 100 pixels in the top
        // right corner, although the canvas was moved to the origin.
        AssertNear(new Rect(650, 1234, 100, 100), BoundsOf("Corner"));
        Assert.True(UISpace.ScreenToLocal(canvas.RectTransform, Screen.Size, null, out Vector2 local));
        AssertNear(new Vector2(187.5f, 333.5f), local);
    }

    [Fact]
    public void A_world_canvas_is_touched_where_its_camera_draws_it()
    {
        Camera camera = new GameObject("Camera").AddComponent<Camera>();
        camera.FieldOfView = 31;
        camera.Transform.Position = new Vector3(0, 18, -15);
        camera.Transform.LookAt(Vector3.Zero);
        Canvas canvas = Show("""<Image name="Sign" with="Button" color="#ff0000" pos="150 0"/>""");
        canvas.Mode = CanvasMode.World;
        (canvas.Transform.Position, canvas.Transform.LocalScale) = (Vector3.Zero, new Vector3(0.01f));
        List<string> clicks = RecordClicks();

        Quad sign = Host.Draw().Quads[0];
        // The first tap lies one pixel outside the sign's top right corner and must miss; the
        // second lies one pixel inside and gives the single click.
        Host.Tap(sign.C.Position + Vector2.One);
        Host.Tap(sign.C.Position - Vector2.One);

        // At a scale of 0.01 the sign is one unit wide and centred on x = 1.5, so its corner is at
        // (2, 0.5).
        AssertNear(camera.WorldToScreenPoint(new Vector3(2, 0.5f, 0)).AsVector2(), sign.C.Position);
        Assert.Equal(["Sign"], clicks);
    }

    [Fact]
    public void Nested_masks_and_groups_hold_for_what_is_below_them_only()
    {
        Show("""
            <RectMask name="Outer" size="200" CanvasGroup.opacity="0.5">
              <RectMask name="Inner" size="200" pos="100 0" CanvasGroup.opacity="0.5">
                <Image name="Cut" color="#000000" size="400"/>
                <Image name="Outside" color="#000000" pos="0 300"/>
              </RectMask>
            </RectMask>
            <Image name="After" color="#000000"/>
            """);

        DrawList list = Host.Draw();

        // Outer spans x from 275 to 475 and Inner from 375 to 575, so they share 375 to 475.
        // "Outside" lies above that area and yields no quad.
        Assert.Equal([new Rect(375, 567, 100, 200), Screen.Bounds], list.Runs.ToArray().Select(run => run.Clip));
        // The two groups multiply: 0.5 * 0.5 * 255 rounds to 64. "After" stands outside both and
        // keeps its full alpha.
        Assert.Equal([64u, 255u], list.Quads.ToArray().Select(quad => quad.Color >> 24));
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        Show("""
            <ScrollView name="List" with="RectMask" size="300" content="Rows">
              <VerticalLayoutGroup name="Rows" anchor="top" SizeFitter.vertical="true">
                <Repeat i="1..9">
                  <Image name="Row$i" with="Button" color="#ff0000"><Text name="Label" value="第$i行" outlineWidth="2"/></Image>
                </Repeat>
              </VerticalLayoutGroup>
            </ScrollView>
            """);
        Show("""<Image name="Clock" color="#00ff00" pos="0 500" fill="clockwise" fillAmount="0.4"/>""");
        var list = new DrawList();
        Host.Press(Middle);

        void Frames()
        {
            for (int i = 0; i < 20; i++)
            {
                Host.Step();
                Runtime.Draw(list);
                EventSystem.TapTarget(Middle);
            }
        }

        // The first round fills caches and grows buffers, so that the second, measured one shows
        // only what a steady frame costs.
        Frames();
        Assert.Equal(0, Allocations.Of(Frames));
    }
}
