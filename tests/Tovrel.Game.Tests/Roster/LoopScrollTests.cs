/*
 * Tests a scrolling list on its own, in a lobby game whose catalogue gains a window built from
 * XML. Open builds that window, subscribes to the list's create and delete events and fills it, so
 * it has to run before a test touches the game or the template. The events keep a map from each
 * live object to its entry number, and the tests use it to tell which entry stands at a place on
 * the screen. Control then passes to moves of the content or drags, followed by game steps.
 */
using Tovrel.Engine.Assets;

namespace Game.Tests;

// The list on its own: entries of 100 in a viewport of 500.
public sealed class LoopScrollTests : IDisposable
{
    private static readonly Vector2 Middle = new(375, 667);

    private readonly Dictionary<GameObject, int> live = [];
    private TestGame game = null!;
    private GameObject template = null!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Recycling_moves_nothing_on_the_screen(bool vertical)
    {
        UILoopScrollRect list = Open(vertical, entries: 36);
        list.Initialize();
        Assert.Equal((0, 5), (list.HeadIndex, list.TailIndex));
        game.Step(10);
        // Taken once the list has settled, so that the return trip can be compared with it.
        float start = Origin();

        // Sixty steps of 40 cover 2400, some 21 entries at a pitch of 110. That forces recycling
        // yet stays short of the end, as 36 entries span 3950 in a viewport of 500. The second
        // half returns to the start.
        foreach (int step in Enumerable.Repeat(40, 60).Concat(Enumerable.Repeat(-40, 60)))
        {
            float before = Origin();
            list.ContentPosition += Onward(vertical) * step;
            game.Step(2);
            Assert.Equal(before - step, Origin(), tolerance: 0.1);
            Assert.InRange(live.Count, 6, 17);
        }

        Assert.Equal((0, start), (list.HeadIndex, Origin()));
        // The delete handler is still subscribed, so the map empties only if clearing reports
        // every live item.
        list.Clear();
        Assert.Empty(live);

        // Where the first entry would be, judged by any live one.
        float Origin() =>
            -Vector2.Dot(live.First().Key.Transform.Position.AsVector2(), Onward(vertical)) - 110 * live.First().Value;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pulling_past_an_end_asks_for_more_and_the_list_follows_what_is_added(bool vertical)
    {
        UILoopScrollRect list = Open(vertical, entries: 6);
        list.OnFetchHead += () => list.AddItemToHead(template, -1);
        list.OnFetchTail += () => list.AddItemToTail(template, 6);
        game.Step(5);

        // Pulls the content back past its head, which should raise the fetch that adds entry -1.
        game.Drag(Middle, Middle - Onward(vertical) * 200);
        game.Run(1);
        // The viewport reaches 250 from the middle, so a point 200 away lies halfway across the
        // entry of 100 at that edge.
        Assert.Equal(-1, EntryAt(Middle + Onward(vertical) * 200));

        // Seven entries span 760, which leaves 260 to scroll. A drag of 550 therefore passes the
        // tail.
        game.Drag(Middle - Onward(vertical) * 200, Middle + Onward(vertical) * 350);
        game.Run(1);
        Assert.Equal(6, EntryAt(Middle - Onward(vertical) * 200));
        Assert.Equal(8, list.GetItemWrapCount());

        int EntryAt(Vector2 point) => live[EventSystem.HitTest(point)!.Transform.GameObject];
    }

    [Theory]
    [InlineData("true", "Vertical", "Vertical or Horizontal must be different")]
    [InlineData("false", "Horizontal", "Only support HorizontalOrVerticalLayoutGroup")]
    public void A_template_that_it_cannot_work_with_is_reported(string horizontal, string layout, string error)
    {
        // The first case turns horizontal on without turning vertical off, and the second puts a
        // horizontal layout group in a vertical list.
        UILoopScrollRect list = Open($"""ScrollView.horizontal="{horizontal}" """, layout);

        game.ExpectError(error);
        Assert.False(list.Enabled);
    }

    /// <summary>The way that the content moves as the list goes towards its end.</summary>
    private static Vector2 Onward(bool vertical) => vertical ? Vector2.UnitY : -Vector2.UnitX;

    private UILoopScrollRect Open(bool vertical, int entries)
    {
        UILoopScrollRect list = vertical
            ? Open("", "Vertical")
            : Open("""ScrollView.horizontal="true" ScrollView.vertical="false" """, "Horizontal");
        list.Clear();
        // Subscribed before the first entry is added, so that no created item is missing from the
        // map.
        list.OnCreateItem += (item, entry) => live.Add(item, (int)entry!);
        list.OnDeleteItem += (item, _) => live.Remove(item);
        foreach (int entry in Enumerable.Range(0, entries))
        {
            list.AddItemWrap(template, entry);
        }

        return list;
    }

    private UILoopScrollRect Open(string axes, string layout)
    {
        string xml = $"""
            <Canvas anchor="stretch">
              <Image name="Entry" size="500" active="false"/>
              <Object name="List" size="500" ScrollView.content="Content" {axes} with="RectMask UILoopScrollRect">
                <Object name="Content" anchor="top-left" SizeFitter.horizontal="true" SizeFitter.vertical="true">
                  <{layout}LayoutGroup spacing="10"/>
                </Object>
              </Object>
            </Canvas>
            """;
        game = TestGame.InLobby(new() { Supply = () => Catalogue.Supplied.AddXml("List.xml", xml) });
        UIWindow window = game.Open(new UIWindowParams("List", UILayer.Top, 0, WindowMode.Single, null, null, "List"));
        template = window.FindObject("Entry");
        // The entry measures 100 along the scrolling axis and fills the viewport across it.
        template.RectTransform!.SizeDelta = layout == "Vertical" ? new Vector2(500, 100) : new Vector2(100, 500);
        return window.Find<UILoopScrollRect>("List");
    }
}
