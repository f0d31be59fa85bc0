/*
 * Checks the headless host itself, on which other tests rely: that its taps obey what covers or
 * masks a button, that unforeseen errors fail a run, that its clock keeps calendar and real time
 * apart, and that text is measured with the shipped font.
 */
using Tovrel.Engine.Assets;
using Tovrel.Engine.Rendering;
using Tovrel.Engine.UI;

namespace Tovrel.Engine.Tests.Hosting;

public class HeadlessHostTests
{
    [Fact]
    public void Only_a_button_that_a_player_could_reach_is_pressed()
    {
        using var host = new HeadlessHost();
        Catalogue.Supplied.AddXml("Buttons.xml", """
            <Scene>
              <EventSystem name="Events"/>
              <Canvas name="Canvas">
                <Image name="HalfCovered" with="Button" pos="70 0"/>
                <Image name="Covered" with="Button"/>
                <Image name="Lid" size="160"/>
                <RectMask name="Mask" pos="0 300"><Image name="Masked" with="Button" pos="0 200"/></RectMask>
              </Canvas>
            </Scene>
            """);
        Catalogue.LoadScene("Buttons", LoadSceneMode.Single);
        var clicked = new List<string>();
        SceneManager.FindAll<Button>().ForEach(button => button.Clicked += () => clicked.Add(button.Name));

        // The lid comes later in the canvas and so lies on top. It stands right over Covered, but
        // HalfCovered is 70 to the side and keeps a part that a tap can reach.
        host.Tap(SceneManager.Find("HalfCovered")!);

        Assert.Contains("lands on Canvas/Lid", Refusal("Covered"));
        Assert.Contains("masked", Refusal("Masked"));
        // A refused tap throws and clicks nothing.
        Assert.Equal(["HalfCovered"], clicked);

        string Refusal(string name) => Assert.Throws<HeadlessException>(() => host.Tap(SceneManager.Find(name)!)).Message;
    }

    [Fact]
    public void An_error_that_nobody_expected_fails_the_run()
    {
        // No using here, because Dispose is expected to throw.
        var host = new HeadlessHost();
        Log.Error("foreseen");
        Log.Error("a surprise");

        host.ExpectError("foreseen");

        // Expecting an error uses it up, so the same text cannot be matched twice.
        Assert.Throws<HeadlessException>(() => host.ExpectError("foreseen"));
        Assert.Contains("a surprise", Assert.Throws<HeadlessException>(host.Dispose).Message);
    }

    [Fact]
    public void The_calendar_jumps_both_ways_while_real_time_only_runs_on()
    {
        using var host = new HeadlessHost(new() { Clock = new HandClock { LocalNow = new DateTime(2025, 1, 1, 0, 30, 0) } });

        host.Clock.JumpCalendar(TimeSpan.FromDays(-1));
        host.PauseFor(TimeSpan.FromMinutes(1));

        Assert.Equal(new DateTime(2024, 12, 31, 0, 31, 0), Clock.Now);
        // Local time is eight hours ahead of UTC here: 00:31 on the 31st is 16:31 on the 30th.
        // Real time counts the minute's pause but not the day's jump.
        Assert.Equal(new DateTime(2024, 12, 30, 16, 31, 0), Clock.UtcNow.DateTime);
        Assert.Equal(60, Time.RealTime);
    }

    [Theory]
    [InlineData('蟹', 1)]
    [InlineData(' ', 0.227)]
    [InlineData('W', 0.915)]
    public void Text_is_measured_with_the_real_font(char character, double width)
    {
        Assert.Equal(width, FontMetrics.Shipped.Advance(character), 0.001);
        Assert.True(FontMetrics.Shipped.Has(character));
        // A code point beyond 16 bits, which a single char could not hold.
        Assert.False(FontMetrics.Shipped.Has(0x1F600));
    }
}
