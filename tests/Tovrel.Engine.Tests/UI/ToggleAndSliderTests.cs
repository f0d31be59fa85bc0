/*
 * Checks toggles in a group and sliders used as bars or as controls. Both tell listeners about
 * changes through ValueChanged, and the tests collect these calls in order to see what is
 * reported, how often and in which sequence. Changes made by code and by touch are both covered,
 * since they follow different rules.
 */
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.UI;

public sealed class ToggleAndSliderTests : UITest
{
    [Fact]
    public void A_group_keeps_one_tab_on_and_tells_the_old_one_first()
    {
        Show("""
            <ToggleGroup name="Tabs">
              <Repeat tab="A, B" on="true, false" step="200 0">
                <Image name="$tab" with="Toggle" isOn="$on" checkmark="Mark"><Image name="Mark"/></Image>
              </Repeat>
            </ToggleGroup>
            """);
        (Toggle a, Toggle b) = (Find<Toggle>("Tabs/A"), Find<Toggle>("Tabs/B"));
        List<string> heard = [];
        a.ValueChanged += on => heard.Add($"A {on}");
        b.ValueChanged += on => heard.Add($"B {on}");
        Assert.Equal((true, false), (a.Checkmark!.ActiveSelf, b.Checkmark!.ActiveSelf));

        Tap("Tabs/B");
        Tap("Tabs/B");
        // The tab that goes off reports before the one that comes on. Tapping the tab that is
        // already on leaves it on but reports it once more.
        Assert.Equal(["A False", "B True", "B True"], heard);
        Assert.Equal((false, true), (a.Checkmark.ActiveSelf, b.Checkmark.ActiveSelf));

        heard.Clear();
        a.IsOn = true;
        a.IsOn = true;
        Find<ToggleGroup>("Tabs").AllowSwitchOff = true;
        Tap("Tabs/A");
        // Assigning the same value again from code is silent, unlike the second tap above. Once
        // AllowSwitchOff is set, a tap can leave the group with no tab on.
        Assert.Equal(["B False", "A True", "A False"], heard);
    }

    /// <summary>
    /// Values are held between 0 and the maximum. A range of zero shows a full bar instead of
    /// dividing by zero, and NaN ends up as the maximum.
    /// </summary>
    [Theory]
    [InlineData(10, 3, 3, 60)]
    [InlineData(10, 25, 10, 200)]
    [InlineData(10, -1, 0, 0)]
    [InlineData(0, 5, 0, 200)]
    [InlineData(1, float.NaN, 1, 200)]
    public void A_bar_shows_its_value_within_its_range(float max, float value, float kept, float width)
    {
        Slider bar = Bar();

        bar.MaxValue = max;
        bar.Value = value;

        Assert.Equal(kept, bar.Value);
        Assert.Equal(width, BoundsOf("Bar/Fill").Width, 0.01);
    }

    [Fact]
    public void Only_an_interactable_slider_follows_the_finger()
    {
        Slider bar = Bar();
        List<float> heard = [];
        bar.ValueChanged += heard.Add;

        Host.Tap(Middle);
        bar.Value = 0.1f;
        bar.Interactable = true;
        Host.Drag(Middle, Middle + new Vector2(300, 0), seconds: 0);

        // The tap before Interactable was set left no trace, while the assignment from code was
        // heard. The press at the centre gives 0.5, and the drag goes past the end and stops at 1.
        Assert.Equal([0.1f, 0.5f, 1], heard);
        // The bar is 200 wide, so its end is 100 from the centre, although the finger went 300.
        Assert.Equal(Middle.X + 100, BoundsOf("Bar/Knob").Center.X);
    }

    private Slider Bar()
    {
        Show("""
            <Slider name="Bar" with="Image" size="200 20" fill="Fill" handle="Knob">
              <Image name="Fill" anchor="stretch"/>
              <Image name="Knob" size="30"/>
            </Slider>
            """);
        return Find<Slider>("Bar");
    }
}
