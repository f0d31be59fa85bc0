/*
 * Checks which widget receives a touch and when a press becomes a click. Tests lay widgets over
 * each other at the centre of the screen, record the names of clicked buttons and send taps
 * through Host. A click needs a press and a release on the same widget during one uninterrupted
 * showing, and cancelling, hiding or a canvas that appears late breaks that chain. The later tests
 * cover throwing handlers, touch filters and the pressed look.
 */
using Tovrel.Engine.Input;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

public sealed class TouchTests : UITest
{
    /// <summary>
    /// A plain image stops a tap even without a button, while text, disabled images and those with
    /// a scale of zero let it through. With a margin of 11 the cover, whose edge is 10 from the
    /// centre, just reaches it. A card outside its mask cannot be hit. A slider that is not
    /// interactable passes the click to the button around it, but a disabled button swallows it.
    /// </summary>
    [Theory]
    [InlineData("""<Image name="Cover"/>""", "")]
    [InlineData("""<Image name="Cover" enabled="false"/>""", "Under")]
    [InlineData("""<Image name="Cover" takesTouches="false"/>""", "Under")]
    [InlineData("""<Text name="Cover" value="提示"/>""", "Under")]
    [InlineData("""<Image name="Cover" scale="0"/>""", "Under")]
    [InlineData("""<Image name="Cover" size="20 400" pos="100 0" rotation="90"/>""", "")]
    [InlineData("""<Image name="Cover" with="Button" scale="-1"/>""", "Cover")]
    [InlineData("""<Image name="Cover" with="Button" pos="60 0" touchMargin="11"/>""", "Cover")]
    [InlineData("""<Image name="Cover" with="Button" interactable="false"/>""", "")]
    [InlineData("""<CanvasGroup name="Ghost" takesTouches="false"><Image name="Cover"/></CanvasGroup>""", "Under")]
    [InlineData("""<RectMask name="Reel" pos="0 100"><Image name="Card" with="Button" pos="0 -100"/></RectMask>""", "Under")]
    [InlineData("""<Button name="Card"><Image name="Bar" with="Slider"/></Button>""", "Card")]
    [InlineData("""<Image name="Card" with="Button"><Image name="Dead" Button.interactable="false"/></Image>""", "")]
    public void A_tap_goes_to_what_the_player_sees_in_front(string above, string clicked)
    {
        // Under comes first in the markup, so whatever follows lies in front of it.
        Show($"""<Image name="Under" with="Button"/>{above}""");
        List<string> clicks = RecordClicks();

        Host.Tap(Middle);

        Assert.Equal(clicked, string.Concat(clicks));
    }

    [Fact]
    public void A_click_needs_its_press_and_its_release_on_one_showing_of_one_widget()
    {
        Show("""<Image name="Left" with="Button"/><Image name="Right" with="Button" pos="100 0"/>""");
        List<string> clicks = RecordClicks();

        Host.Drag(Middle, Middle + new Vector2(100, 0));
        Host.Press(Middle);
        // Hiding the button for a frame ends the press, so the release after it is shown again
        // does not count.
        Find<Button>("Left").GameObject.SetActive(false);
        Host.Step();
        Find<Button>("Left").GameObject.SetActive(true);
        Host.Release();
        Assert.Empty(clicks);

        // Moving 30 pixels stays within the button, which reaches 50 from its centre, so this is
        // still a click.
        Host.Drag(Middle, Middle + new Vector2(30, 0));
        Assert.Equal(["Left"], clicks);
    }

    [Fact]
    public void A_press_made_before_a_canvas_came_on_screen_presses_nothing_on_it()
    {
        Show("""<Image name="Open" with="Button"/>""");
        Canvas popup = Show("""<Image name="Popup" with="Button"/>""");
        popup.SortingOrder = 1;
        popup.GameObject.SetActive(false);
        List<string> clicks = RecordClicks();
        Find<Button>("Open").Clicked += () => popup.GameObject.SetActive(true);

        // The first tap opens the popup. The other two were made before the player could see it,
        // so they click neither the popup nor the button now beneath it.
        Host.TapQuickly(Middle, times: 3);
        Assert.Equal(["Open"], clicks);

        Host.Tap(Middle);
        Assert.Equal(["Open", "Popup"], clicks);
    }

    [Fact]
    public void A_cancelled_press_clicks_nothing_and_the_next_press_counts()
    {
        Show("""<Image name="Left" with="Button"/><Image name="Right" with="Button" pos="100 0"/>""");
        List<string> clicks = RecordClicks();

        Host.Press(Middle);
        Pointer.Cancel();
        Host.Step();
        Assert.False(Find<Button>("Left").IsPressed);
        // The finger is lifted only after the cancellation, and must not complete the press that
        // was dropped.
        Host.Release();
        Host.Tap(Middle + new Vector2(100, 0));

        Assert.Equal(["Right"], clicks);
    }

    [Fact]
    public void A_handler_that_throws_is_logged_and_the_next_tap_still_arrives()
    {
        Show("""<Image name="Go" with="Button"/>""");
        List<string> clicks = RecordClicks();
        Find<Button>("Go").Clicked += () => throw new InvalidOperationException("broken handler");

        Tap("Go");
        Tap("Go");

        Assert.Equal((2, 2), (clicks.Count, Host.ExpectError("broken handler")));
    }

    [Fact]
    public void Only_what_lies_in_a_filters_hole_can_be_aimed_at()
    {
        Show("""<Image name="Wide" with="Button" size="300 100"/><Image name="Other" with="Button" pos="0 300"/>""");
        // The hand covers the hole as well, so the filter on the dimmer has to hold for its
        // children too.
        Show("""<Dimmer name="Dim" anchor="stretch"><Image name="Hand" size="400"/></Dimmer>""");
        Find<Dimmer>("Dim").GameObject.AddComponent<RightHole>();
        List<string> clicks = RecordClicks();

        Assert.False(EventSystem.TryAim(Find<Button>("Other").GameObject, out _));
        // Wide reaches 150 to the right and the hole starts at 100, so there is a strip to aim at;
        // Other lies wholly outside the hole.
        Assert.True(EventSystem.TryAim(Find<Button>("Wide").GameObject, out Vector2 point));
        Host.Tap(Middle);
        Host.Tap(point);

        Assert.Equal(["Wide"], clicks);
    }

    [Fact]
    public void A_button_sinks_and_greys_in_the_picture_alone()
    {
        Show("""<Button name="Go" pressedScale="0.9" pivot="0 0"><Image name="Face" color="#ff0000"/></Button>""");
        Button button = Find<Button>("Go");
        Quad resting = Host.Draw().Quads[0];

        Host.Press(BoundsOf("Go").Center);
        // The button's pivot is its lower left corner, yet the picture shrinks about its centre:
        // 100 becomes 90, with 5 left free on each side.
        AssertNear(new Rect(Middle + new Vector2(5), new Vector2(90)), BoundsOf(Host.Draw().Quads[0]));
        // The transform must keep its scale, so that layout and touch area do not change under the
        // finger.
        Assert.Equal(Vector3.One, button.Transform.LocalScale);

        Host.Release();
        Host.Run(0.2);
        Assert.Equal(resting, Host.Draw().Quads[0]);

        button.Interactable = false;
        Host.Press(BoundsOf("Go").Center);
        // A disabled button does not sink when pressed; its quad differs from the resting one in
        // colour alone.
        Assert.Equal(resting with { Color = (Color.Red * button.DisabledTint).Pack() }, Host.Draw().Quads[0]);
    }

    private sealed class RightHole : Behaviour, ITouchFilter
    {
        /// <summary>
        /// False lets the touch pass through to what lies behind, so the hole is the 100-pixel
        /// square where this returns false.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
            !new Rect(Middle + new Vector2(100, -50), new Vector2(100)).Contains(screenPoint);
    }
}
