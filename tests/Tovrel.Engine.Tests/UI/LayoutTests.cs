/*
 * Checks that layout groups place their children, follow changes and settle within a frame. Tests
 * build nested groups from markup, change a size, a text or the number of children, and read the
 * resulting screen rectangles. A changed layout is brought up to date by the next step or, without
 * a frame, by Layout.Force. Groups that keep undoing each other's work must end in an error rather
 * than an endless loop.
 */
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

public sealed class LayoutTests : UITest
{
    [Fact]
    public void A_row_closes_up_when_a_child_hides_or_grows_and_rests_while_disabled()
    {
        Show("""
            <HorizontalLayoutGroup name="Row" anchor="bottom-left" size="500 100" spacing="10" childAlignment="middleCenter">
              <Image name="A" size="100 40"/>
              <Image name="Backdrop" with="IgnoreLayout" anchor="stretch"/>
              <Image name="B" size="50 60" pivot="0 1"/>
            </HorizontalLayoutGroup>
            """);
        // The backdrop is left out of the sum: 100 + 10 + 50 = 160, so the row starts at (500 -
        // 160) / 2 = 170 and B at 280. B's odd pivot must not shift it.
        AssertNear(new Rect(280, 20, 50, 60), BoundsOf("Row/B"));
        AssertNear(new Rect(0, 0, 500, 100), BoundsOf("Row/Backdrop"));

        Find<RectTransform>("Row/A").Size = new Vector2(600, 40);
        Layout.Force();
        // The content is now wider than the row. It starts at the left edge instead of being
        // centred, which puts B at 600 + 10.
        Assert.Equal(610, BoundsOf("Row/B").X);

        Find<LayoutGroup>("Row").Enabled = false;
        Find<Image>("Row/A").GameObject.SetActive(false);
        Host.Step();
        Assert.Equal(610, BoundsOf("Row/B").X);

        Find<LayoutGroup>("Row").Enabled = true;
        Host.Step();
        // B is alone now, so it is centred at (500 - 50) / 2.
        Assert.Equal(225, BoundsOf("Row/B").X);
    }

    [Fact]
    public void A_change_deep_in_nested_layouts_settles_in_one_frame()
    {
        Show("""
            <VerticalLayoutGroup name="Page" anchor="top-left" size="340 0" padding="10 20 10 30" spacing="5"
                                 stretchChildren="true" SizeFitter.vertical="true">
              <Text name="Title" fontSize="40" value="标题" wrap="true" SizeFitter.vertical="true"/>
              <GridLayoutGroup name="Grid" spacing="10" childAlignment="upperCenter" SizeFitter.vertical="true">
                <Repeat i="1..3"><Image name="Tile$i" size="7"/></Repeat>
              </GridLayoutGroup>
            </VerticalLayoutGroup>
            """);
        Assert.Equal(20 + 50 + 5 + 100 + 30, BoundsOf("Page").Height);

        Find<Text>("Page/Title").Value = "一二三四五六七八九";
        Find<Image>("Page/Grid/Tile1").GameObject.Instantiate(Find<Transform>("Page/Grid")).Name = "Tile4";
        Host.Step();

        // The inner width is 340 - 20 = 320. Nine characters of 40 need 360, so the title takes
        // two lines of 50; three tiles fill a grid row exactly, so the fourth opens a second one,
        // 100 + 10 + 100 high.
        Assert.Equal(20 + 100 + 5 + 210 + 30, BoundsOf("Page").Height);
        AssertNear(new Rect(230, Screen.Height - 225, 100, 100), BoundsOf("Page/Grid/Tile3"));
        AssertNear(new Rect(120, Screen.Height - 335, 100, 100), BoundsOf("Page/Grid/Tile4"));
    }

    [Fact]
    public void Layouts_that_feed_each_other_are_reported_instead_of_hanging_the_game()
    {
        Show("""
            <VerticalLayoutGroup name="Column" stretchChildren="true">
              <Text name="Label" value="宽" SizeFitter.horizontal="true"/>
            </VerticalLayoutGroup>
            """);
        // The column stretches the label to its own width while the fitter sets it to the text's.
        // Ten frames must still give just one report.
        Host.Step(10);

        Assert.Equal(1, Host.ExpectError("never settles"));
    }
}
