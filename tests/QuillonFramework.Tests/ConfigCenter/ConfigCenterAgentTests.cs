/*
 * Checks how the configuration agent asks two hosts, retries, times out and reports, using
 * loopback HTTPS servers. Ask ties the agent's Tick to the host's steps, so requests advance only
 * as a test steps or runs the host. Hear notes each outcome with its frame number, which lets the
 * tests pin down both how often a callback ran and when.
 */
using Tovrel.TestServers;
using vessautils.configcenter;

namespace QuillonFramework.Tests;

public class ConfigCenterAgentTests : NetworkTest
{
    private const string Failed = "(failed)";

    private readonly List<(string Outcome, long Tick)> heard = [];

    [Fact]
    public void Both_hosts_are_asked_and_only_the_first_answer_is_handed_on()
    {
        LoopbackServer a = Network.Https("a.test", Answer.Text("\uFEFF甲"));
        Network.Https("b.test", Answer.Text("乙"));

        ConfigCenterAgent agent = Ask("a.test", "b.test");
        Host.Step(20);

        Assert.Equal([("\uFEFF甲", 3)], heard);
        // Sorted, because the order in which the two hosts are dialled is not part of what is
        // tested.
        Assert.Equal(["a.test:10099", "b.test:10099"], Network.Dialled.Order());
        // The key is the application's name and the configuration's name joined by a dot.
        Assert.Equal("/orvane/configcenter/query/config?env=ppe&key=tovrel.config&appname=tovrel", a.Requests.Single().Target);
        Assert.Empty(agent.SessionList);
    }

    [Fact]
    public void One_host_that_answers_at_its_last_attempt_is_enough()
    {
        int attempts = 0;
        // The first two requests get status 500 and the third gets the text, which is the last
        // attempt that two retries allow.
        Network.Https("b.test", context => (++attempts < 3 ? Answer.Status(500) : Answer.Text("late"))(context));

        Ask("refusing.test", "b.test");
        Host.Step(20);

        Assert.Equal([("late", 7)], heard);
    }

    /// <summary>
    /// A failure without retries is heard at frame 4, and each retry adds two frames: 4 + 2 × 2 =
    /// 8.
    /// </summary>
    [Theory]
    [InlineData("broken.test", 2, 8)]
    [InlineData("broken.test", 0, 4)]
    [InlineData("refusing.test", 2, 8)]
    [InlineData("untrusted.test", 2, 8)]
    [InlineData("impostor.test", 2, 8)]
    public void Hosts_that_fail_are_given_up_without_waiting_for_the_deadline(string host, int retries, long tick)
    {
        LoopbackServer broken = Network.Https("broken.test", Answer.Status(404));
        Network.UntrustedHttps("untrusted.test", Answer.Text("forged"));
        Network.Https("impostor.test", Answer.Text("forged"), certifiedAs: "broken.test");

        ConfigCenterAgent agent = Ask(host, host, retries);
        Host.Step(20);

        Assert.Equal([(Failed, tick)], heard);
        // The host is passed twice, so two retries make 2 × 3 = 6 requests. In the other cases
        // this server must see none, even when its certificate is presented by the impostor.
        Assert.Equal(host == "broken.test" ? 2 * (retries + 1) : 0, broken.Requests.Count);
        Assert.Empty(agent.SessionList);
    }

    [Fact]
    public void Hosts_left_empty_fail_at_once_and_touch_no_network()
    {
        DoNotWaitForServers();

        Ask("", "");
        Host.Step(20);

        Assert.Equal([(Failed, 8)], heard);
        Assert.Empty(Network.Dialled);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-60)] // the clock is set back an hour during each attempt
    [InlineData(int.MaxValue)] // the clock is past the calendar's end, where it stands still
    public void A_host_that_never_answers_gets_three_attempts_of_two_seconds(int clockJumpMinutes)
    {
        LoopbackServer silent = Network.Https("silent.test", Answer.Never);
        DoNotWaitForServers();
        if (clockJumpMinutes == int.MaxValue)
        {
            // Lands one hour beyond the largest date: the time left until then, plus an hour.
            Host.Clock.JumpCalendar(DateTime.MaxValue - Host.Clock.GetUtcNow().UtcDateTime + TimeSpan.FromHours(1));
        }

        Ask("silent.test", "");
        for (int attempt = 1; attempt <= 3; attempt++)
        {
            Host.Run(0.1);
            // The request crosses a real socket, so the test waits for its arrival before it moves
            // the clock on.
            WaitFor(() => silent.Requests.Count == attempt);
            Host.Clock.JumpCalendar(TimeSpan.FromMinutes(clockJumpMinutes == int.MaxValue ? 0 : clockJumpMinutes));
            // With the 0.1 above this makes two seconds, the time limit of one attempt. After
            // three rounds six seconds have passed and nothing may have been heard yet.
            Host.Run(1.9);
        }

        Assert.Empty(heard);
        Host.Run(0.2);
        Assert.Equal(Failed, Assert.Single(heard).Outcome);
    }

    [Fact]
    public void A_callback_that_throws_is_called_once()
    {
        var agent = new ConfigCenterAgent("", "");
        Host.Stepped += agent.Tick;

        // Called directly and not through Ask, because the failure callback itself has to throw.
        agent.GetConfig("tovrel", "ppe", "config", 0, 2000, null, (_, _) => { }, _ => throw new FormatException("Oops"));
        Host.Step(20);

        Assert.Equal(1, Host.ExpectError("Oops"));
        // The session must be gone although its callback threw.
        Assert.Empty(agent.SessionList);
    }

    private ConfigCenterAgent Ask(string hostA, string hostB, int retries = 2)
    {
        var agent = new ConfigCenterAgent(hostA, hostB);
        Host.Stepped += agent.Tick;
        // The test object is passed as the state, and Hear checks that the very same object comes
        // back.
        agent.GetConfig("tovrel", "ppe", "config", retries, 2000, this, Hear, state => Hear(Failed, state));
        return agent;
    }

    private void Hear(string outcome, object? state)
    {
        Assert.Same(this, state);
        heard.Add((outcome, Time.FrameCount));
    }
}
