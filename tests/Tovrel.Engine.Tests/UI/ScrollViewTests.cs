/*
 * Checks scrolling by finger, fling and wheel, and how a list shares touches with the buttons
 * inside it. The constructor builds the same list for each test, and Scrolled reads how far its
 * content has moved up. Host simulates the pointer and lets time pass: Run takes seconds, so a
 * test can wait for a glide or a spring to finish before it reads the position. Listener sits on
 * the list's own object to show that drag events reach other components there too.
 */
using Tovrel.Engine.Input;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

/// <summary>A list of twenty rows of 100 in a viewport of 400, so that it scrolls by 1600.</summary>
public sealed class ScrollViewTests : UITest
{
    private readonly ScrollView list;

    public ScrollViewTests()
    {
        Show("""
            <ScrollView name="List" with="RectMask" size="400" content="Rows">
              <VerticalLayoutGroup name="Rows" anchor="top" SizeFitter.vertical="true">
                <Repeat i="1..20"><Image name="Row$i" with="Button Slider"/></Repeat>
              </VerticalLayoutGroup>
            </ScrollView>
            """);
        list = Find<ScrollView>("List");
    }

    private float Scrolled => list.Content.AnchoredPosition.Y;

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_and_tells_its_neighbours_but_a_shaky_tap_clicks()
    {
        List<string> clicks = RecordClicks();
        List<string> heard = list.GameObject.AddComponent<Listener>().Heard;

        Host.Press(BoundsOf("List/Rows/Row3").Center);
        Host.MoveTo(BoundsOf("List/Rows/Row3").Center + new Vector2(30, 200));
        // Holding the finger still for a second lets its speed die away, so the release starts no
        // glide and the content stays at exactly 200.
        Host.Run(1);
        Assert.False(Find<Button>("List/Rows/Row3").IsPressed);
        Host.Release();
        Host.Run(1);
        AssertNear(new Vector2(0, 200), list.Content.AnchoredPosition);

        // Four pixels each way are too few to begin a drag, so the press still counts as a click
        // and the listener hears nothing new.
        Host.Drag(BoundsOf("List/Rows/Row4").Center, BoundsOf("List/Rows/Row4").Center + new Vector2(4));
        Assert.Equal(["Row4"], clicks);
        Assert.Equal(["begin", "end"], heard);
    }

    [Fact]
    public void A_cancelled_drag_ends_where_it_is_and_the_next_tap_clicks()
    {
        List<string> clicks = RecordClicks();
        List<string> heard = list.GameObject.AddComponent<Listener>().Heard;

        Host.Press(BoundsOf("List/Rows/Row3").Center);
        Host.MoveTo(BoundsOf("List/Rows/Row3").Center + new Vector2(0, 200));
        Pointer.Cancel();
        Host.Step();
        Assert.Equal(["begin", "end"], heard);
        // The drag already ended with the cancellation, so this late release must bring neither a
        // second "end" nor a click.
        Host.Release();
        Host.Run(5);
        Host.Tap(BoundsOf("List").Center);

        Assert.Single(clicks);
        Assert.Equal(["begin", "end"], heard);
    }

    [Fact]
    public void A_fling_glides_on_and_comes_to_rest_even_while_game_time_stands_still()
    {
        // Scrolling has to run on real time, or a paused game would freeze its menus.
        Time.Scale = 0;
        int changes = 0;
        list.ValueChanged += _ => changes++;

        Host.Drag(Middle + new Vector2(150, 0), Middle + new Vector2(150, 150));
        Assert.InRange(list.Velocity.Y, 500, 750);
        Host.Run(5);
        // The finger itself accounts for 150; the rest is the glide.
        Assert.InRange(Scrolled, 400, 550);

        int whileMoving = changes;
        Host.Run(1);
        Assert.True(whileMoving > 60);
        // No change event may come after rest, and the speed must reach exactly zero, not merely
        // become small.
        Assert.Equal((whileMoving, Vector2.Zero), (changes, list.Velocity));
    }

    [Theory]
    [InlineData(true, -199, -50)]
    [InlineData(false, 0, 0)]
    public void Pulled_past_its_top_it_resists_and_returns(bool elastic, float least, float most)
    {
        list.Elastic = elastic;

        Host.Drag(Middle, Middle - new Vector2(0, 200));
        // The finger pulls 200 down. An elastic list gives way by less than that, a rigid one not
        // at all.
        Assert.InRange(Scrolled, least, most);
        Assert.Equal(elastic, list.VerticalNormalizedPosition > 1);

        Host.Run(2);
        Assert.Equal(0, Scrolled, 0.01);
    }

    [Fact]
    public void The_wheel_scrolls_by_steps_and_stops_at_the_ends()
    {
        // Each step goes on from the last: 120 a notch gives 240, then back to 120, and the two
        // large turns stop at 1600 and 0.
        foreach ((float notches, float expected) in new[] { (-2f, 240f), (1, 120), (-50, 1600), (50, 0) })
        {
            Host.Scroll(Middle, notches);
            Host.Run(1);
            Assert.Equal(expected, Scrolled, 0.01);
        }
    }

    [Fact]
    public void Its_position_counts_rows_added_in_this_frame_and_a_list_that_shrinks_returns_to_the_top()
    {
        Find<Image>("List/Rows/Row1").GameObject.Instantiate(list.Content);
        list.VerticalNormalizedPosition = 0;
        // With 21 rows the range is 2100 - 400 = 1700. No frame has passed, so setting the
        // position must bring the layout up to date first. Zero means the bottom.
        Assert.Equal(1700, Scrolled);

        list.Content.Children.Skip(2).ToList().ForEach(row => row.GameObject.SetActive(false));
        Host.Run(2);
        Assert.Equal(0, Scrolled, 0.01);
        // Two rows fit in the viewport; with nothing to scroll, the position reads as the top.
        Assert.Equal(1, list.VerticalNormalizedPosition);
    }

    [Fact]
    public void A_horizontal_strip_follows_a_swipe_and_ignores_the_wheel()
    {
        Show("""
            <ScrollView name="Strip" size="750 200" horizontal="true" vertical="false" inertia="false" content="Cards">
              <Object name="Cards" anchor="left" size="1750 200"/>
            </ScrollView>
            """);
        ScrollView strip = Find<ScrollView>("Strip");

        Host.Drag(Middle, Middle + new Vector2(-250, 60));
        Host.Scroll(Middle, -3);
        Host.Run(1);

        AssertNear(new Vector2(-250, 0), strip.Content.AnchoredPosition);
        // The cards overhang by 1750 - 750 = 1000, so 250 is a quarter. The swipe's 60 upwards are
        // dropped.
        Assert.Equal(0.25, strip.HorizontalNormalizedPosition, 1e-4);
    }

    private sealed class Listener : Behaviour, IBeginDragHandler, IEndDragHandler
    {
        public List<string> Heard { get; } = [];

        public void OnBeginDrag(PointerEvent pointer) => Heard.Add("begin");

        public void OnEndDrag(PointerEvent pointer) => Heard.Add("end");
    }
}
