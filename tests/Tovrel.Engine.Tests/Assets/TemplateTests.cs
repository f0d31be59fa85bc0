/*
 * Checks how XML templates become objects: nesting, parameters, styles, edits, placement,
 * references, animation sets and the errors for faulty markup. The constructor registers this
 * assembly's components and supplies a small library, Kit.xml, whose entries the tests use as
 * elements. Load then supplies a test's own markup as Test.xml and loads it through the catalogue,
 * where a fault gives null and a reported error.
 */
using Tovrel.Engine.Animation;
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.Tweening;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.Assets;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// The style "title" builds on "small", taking its colour and replacing its size. Params lists
    /// a template's parameters with their defaults, and "?" marks one that must be given. Loop has
    /// to stay on the tenth line, because an expected error below names it.
    /// </summary>
    private const string Kit = """
        <Library>
          <Style name="small" fontSize="22" color="#ff0000"/>
          <Style name="title" style="small" fontSize="40"/>
          <Image name="Slab" with="Button" sprite="$picture">
            <Params label="OK" picture="Kit/slab" badge=""/>
            <Text name="Label" style="title" anchor="stretch" value="${label}!"/>
            <Object name="Badge" if="$badge"/>
          </Image>
          <Object name="Strict"><Params needed="?"/></Object>
          <Object name="Loop"><Loop name="Again"/></Object>
          <AnimationSet name="bob">
            <State name="idle" length="2" loop="true"><Track path="A, B" y="0 5 0"/></State>
            <State name="hit" length="1"/>
          </AnimationSet>
        </Library>
        """;

    private readonly HeadlessHost host = new();

    public TemplateTests()
    {
        // Without this the element Signpost would be unknown to the loader.
        ComponentTypes.Register(typeof(Signpost).Assembly);
        var slab = new Sprite("slab") { Size = new Vector2(280, 112) };
        Catalogue.Supplied.Add("Kit", () => new SpriteAtlas("Kit", new Dictionary<string, Sprite> { ["slab"] = slab }));
        Catalogue.Supplied.AddXml("Kit.xml", Kit);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_nested_template_takes_parameters_styles_and_edits()
    {
        Transform window = Load("""
            <Object anchor="stretch">
              <Slab name="Plain"/>
              <Slab name="Go" label="开始" badge="true" size="300 90" interactable="false">
                <Edit path="Label" name="Caption" color="#00ff00"><Object name="Dot"/></Edit>
              </Slab>
            </Object>
            """)!.Transform;

        Text plain = window.Find("Plain/Label")!.GetComponent<Text>()!;
        // Edit renames the label, so it is found as Caption and no longer as Label.
        Text edited = window.Find("Go/Caption")!.GetComponent<Text>()!;
        // The default label "OK" gains the template's "!", the size 40 comes from "title" and the
        // red from "small".
        Assert.Equal(("OK!", 40f, Color.Red), (plain.Value, (float)plain.FontSize, plain.Color));
        Assert.Equal(("开始!", new Color(0, 1, 0)), (edited.Value, edited.Color));
        // Plain takes its size from the sprite, Go from its own attribute.
        Assert.Equal([new(280, 112), new(300, 90)], window.Children.Select(child => ((RectTransform)child).Size));
        Assert.False(window.Find("Go")!.GetComponent<Button>()!.Interactable);
        // Badge depends on the parameter of that name, which only Go sets.
        Assert.Null(window.Find("Plain/Badge"));
        Assert.NotNull(window.Find("Go/Badge"));
        Assert.NotNull(window.Find("Go/Caption/Dot"));
    }

    [Theory]
    [InlineData("""size="40 20" pos="10 5" """, -10, -5, 40, 20)]
    [InlineData("""pos="-10 -5" size="40 20" anchor="top-right" """, 150, 75, 40, 20)]
    [InlineData("""anchor="stretch" inset="10 20 30 40" """, -190, -60, 360, 140)]
    [InlineData("""anchor="stretch-bottom" size="0 50" inset="10 0 30 5" """, -190, -95, 360, 50)]
    public void A_widget_is_placed_in_its_parent(string placement, float x, float y, float width, float height)
    {
        GameObject parent = Load($"""<Image size="400 200"><Object name="A" {placement}/></Image>""")!;
        var child = (RectTransform)parent.Transform.GetChild(0);

        // The parent spans -200 to 200 and -100 to 100 about its middle. For "top-right" the
        // child's own corner sits at (200 - 10, 100 - 5), so its lower left is (150, 75). An inset
        // reads left, top, right, bottom: 10 20 30 40 leaves 400 - 40 by 200 - 60, starting at
        // (-190, -60).
        Assert.Equal(new Rect(x, y, width, height), new Rect(child.LocalPosition.AsVector2() + child.Rect.Min, child.Size));
    }

    [Fact]
    public void References_may_point_ahead_and_follow_into_a_copy()
    {
        // The signpost comes before the stones it names, so references can only be resolved once
        // the whole tree is built. A path with a leading slash starts at the template's root,
        // others at the object itself, and "." is that object.
        GameObject copy = Load("""
            <Object layer="Props">
              <Signpost name="Post" target="../Row/Stone2" others="/Row/Stone1, ."/>
              <Object name="Row">
                <Repeat i="1..2" order="7, 9" step="1.5 0"><SpriteRenderer name="Stone$i" pos="1 2 3" order="$order"/></Repeat>
              </Object>
            </Object>
            """)!.Instantiate();

        Signpost post = copy.GetComponentInChildren<Signpost>()!;
        // The target must be the copy's stone, not the template's.
        Assert.Same(copy.Transform.Find("Row/Stone2"), post.Target!.Transform);
        // The second round adds one step to the position, 1 + 1.5 = 2.5, and takes the second
        // entry of the order list, 9.
        Assert.Equal((new Vector3(2.5f, 2, 3), 9), (post.Target.Transform.LocalPosition, post.Target.Order));
        Assert.Equal([copy.Transform.Find("Row/Stone1")!.GameObject, post.GameObject], post.Others);
        // The layer is set on the root alone and passes down to the stones.
        Assert.Equal(Layers.Index("Props"), post.Target.GameObject.Layer);
    }

    [Fact]
    public void An_animator_replaces_and_adds_to_the_states_of_a_shared_set()
    {
        AnimationSet set = Load("""
            <Animator set="bob">
              <State name="jump" length="1" trigger="Jump" next="idle">
                <Track scaleY="0.2:2 0.6:1:outBack" ease="linear"/>
                <Event time="0.5" method="Land"/>
              </State>
              <State name="hit" length="3"/>
            </Animator>
            """)!.GetComponent<Animator>()!.Set!;

        // A state with a known name replaces the shared one in its place, and a new name goes to
        // the end.
        Assert.Equal([("idle", 2f), ("hit", 3f), ("jump", 1f)], set.States.Select(state => (state.Name, state.Length)));
        // The path "A, B" makes two tracks. Three values without times spread evenly over the
        // length of 2, which puts the 5 at time 1.
        Assert.Equal([("A", 5f), ("B", 5f)], set.States[0].Tracks.Select(track => (track.Path, track.ValueAt(1))));
        // The first key is at 0.2, so its value is also set at time 0. The track's ease applies to
        // keys that name none of their own.
        Assert.Equal(
            [new(0, 2, Ease.Linear), new(0.2f, 2, Ease.Linear), new(0.6f, 1, Ease.OutBack)], set.States[2].Tracks[0].Keys);
        Assert.Equal([new AnimationEvent(0.5f, "Land")], set.States[2].Events);
    }

    [Theory]
    [InlineData("""<Imgae name="A"/>""", "Test.xml:2: <Imgae> is no component or template")]
    [InlineData("""<Image name="A" colour="#ffffff"/>""", "Test.xml:2: colour=\"#ffffff\": unknown attribute")]
    [InlineData("""<Image name="A" color="red"/>""", "Test.xml:2: color=\"red\": expected #rrggbb")]
    [InlineData("""<Image name="A" size="1,5 2"/>""", "Test.xml:2: size=\"1,5 2\": \"1,5\" is not a number")]
    [InlineData("""<Text name="A" style="huge"/>""", "Test.xml:2: style=\"huge\": there is no style")]
    [InlineData("""<Text name="A" value="$label"/>""", "Test.xml:2: there is no parameter $label")]
    [InlineData("""<Slab name="A" picture="Kit/none"/>""", "Test.xml:2: sprite=\"Kit/none\": There is no sprite")]
    [InlineData("""<Slab name="A"><Edit path="Lable"/></Slab>""", "Test.xml:2: path=\"Lable\": there is no such child")]
    [InlineData("""<Signpost name="A" target=".."/>""", "Test.xml:2: target=\"..\": that object has no SpriteRenderer")]
    [InlineData("""<Strict name="A"/>""", "Test.xml:2: \"Strict\" needs needed=")]
    [InlineData("""<Loop name="A"/>""", "Kit.xml:10: \"Loop\" is built on itself")]
    [InlineData(
        """<Animator><State name="a" length="1" next="b"/></Animator>""", "Test.xml:2: next=\"b\": there is no such state")]
    [InlineData("""<Animator><State name="a" length="1"><Track x="0.5:1 0.2:0"/></State></Animator>""", "times must rise")]
    public void A_fault_is_reported_with_its_file_and_line(string line, string error)
    {
        // The faulty markup stands on a line of its own after the opening tag, which is why the
        // expected errors say Test.xml:2.
        Assert.Null(Load($"<Object>\n{line}\n</Object>"));
        host.ExpectError(error);
    }

    private static GameObject? Load(string xml)
    {
        Catalogue.Supplied.AddXml("Test.xml", xml);
        return Catalogue.Load<GameObject>("Test");
    }

    public sealed class Signpost : Component
    {
        /// <summary>
        /// The markup names an object, and the property receives that object's SpriteRenderer; an
        /// object without one is an error.
        /// </summary>
        [Data]
        public SpriteRenderer? Target { get; set; }

        /// <summary>
        /// Filled from a list of paths separated by commas, in the order written.
        /// </summary>
        [Data]
        public List<GameObject> Others { get; set; } = [];
    }
}
