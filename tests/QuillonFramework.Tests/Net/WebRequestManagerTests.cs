/*
 * Sends requests through the queue of the web request manager to loopback servers and checks
 * results, order, time limits, bodies and clean-up. Most tests pass Note as the callback, step the
 * host and then read the finished list. Callbacks run in each frame while a request is under way,
 * so Note keeps just the calls in which it is done. Tests with a silent server first turn off the
 * host's waiting for the network.
 */
using Tovrel.Engine.Net;
using Tovrel.TestServers;

namespace QuillonFramework.Tests;

public class WebRequestManagerTests : NetworkTest
{
    private readonly List<(WebRequest Request, object? Userdata, long Frame)> finished = [];

    private static WebRequestManager Queue => WebRequestManager.Instance;

    [Theory]
    [InlineData("http://plain.test/", WebRequestResult.Success, 200)]
    [InlineData("https://good.test/", WebRequestResult.Success, 200)]
    [InlineData("https://broken.test/", WebRequestResult.ProtocolError, 503)]
    [InlineData("https://refusing.test/", WebRequestResult.ConnectionError, 0)]
    [InlineData("https://untrusted.test/", WebRequestResult.ConnectionError, 0)]
    [InlineData("https://impostor.test/", WebRequestResult.ConnectionError, 0)]
    public void A_request_ends_once_with_its_result_and_a_failure_is_logged_once(string url, WebRequestResult result, long code)
    {
        Network.Http("plain.test", Answer.Text("水晶"));
        Network.Https("good.test", Answer.Text("水晶"));
        Network.Https("broken.test", Answer.Status(503));
        Network.UntrustedHttps("untrusted.test", Answer.Text("水晶"));
        // This server shows a certificate made out to another name, so the connection must fail
        // before any status arrives, which leaves the code at 0.
        Network.Https("impostor.test", Answer.Text("水晶"), certifiedAs: "good.test");

        Queue.Get(url, Note, 0, 10, "mine");
        Host.Step(10);

        // A single entry proves that the request was reported as done once, although the host goes
        // on for further frames.
        var (request, userdata, _) = Assert.Single(finished);
        bool succeeds = result == WebRequestResult.Success;
        // The request is disposed of after its last callback, yet its result, code and error can
        // still be read.
        Assert.Equal((result, code, "mine", true), (request.Result, request.ResponseCode, userdata, request.IsDisposed));
        Assert.Equal(succeeds, Queue.IsDownloadResult(request, "水晶"));
        Assert.Equal(succeeds, request.Error == "");
        if (!succeeds)
        {
            // ExpectError returns how many log lines matched, so this also rules out a second
            // report.
            Assert.Equal(1, Host.ExpectError($"Error: {request.Error}, Code: {code}, Url: {url}"));
        }
    }

    [Theory]
    [InlineData("http:///PHP/back.php")]
    [InlineData("https://:10099/config")]
    [InlineData("list.json?md5=1")]
    [InlineData("/etc/passwd")]
    public void An_address_without_a_host_fails_at_once_and_touches_no_network(string url)
    {
        Queue.Get(url, Note, 0, 0, null);
        DoNotWaitForServers();
        Host.Step(2);

        Assert.Equal(WebRequestResult.ConnectionError, Assert.Single(finished).Request.Result);
        // The failure comes from looking at the address, before any connection is tried.
        Assert.Empty(Network.Dialled);
        Host.ExpectError(url);
    }

    [Theory]
    [InlineData(10, 10)]
    [InlineData(45, 45)]
    [InlineData(0, 30)]
    public void A_server_that_never_answers_is_given_up(int timeout, int seconds)
    {
        LoopbackServer silent = Network.Https("silent.test", Answer.Never);
        DoNotWaitForServers();
        Queue.Get("https://silent.test/", Note, 0, timeout, null);
        Host.Step();
        // The request has to be with the server before the engine's clock moves, so that the
        // seconds below measure the wait for an answer. The two runs then end 0.1 before and 0.1
        // after the limit.
        WaitFor(() => silent.Requests.Count == 1);

        Host.Run(seconds - 0.1);
        Assert.Empty(finished);
        Host.Run(0.2);

        Assert.Equal(WebRequestResult.ConnectionError, Assert.Single(finished).Request.Result);
        Host.ExpectError("Request timeout");
    }

    [Fact]
    public void Three_run_at_a_time_in_queue_order_and_never_two_to_one_address()
    {
        Network.Http("cdn.test", Answer.Text(""));
        // Gives a0, a1, b2, c3, d4 and e5, with the index as the priority, and lower numbers go
        // first. a1 shares its address with a0 and has to wait, so b2 and c3 fill the first three
        // places, and a1 goes out with d4 and e5 one frame later.
        foreach (var (index, name) in "aabcde".Index())
        {
            Queue.Get($"http://cdn.test/{name}", Note, priority: index, 0, $"{name}{index}");
        }

        Host.Step(5);

        Assert.Equal([("a0", 2), ("b2", 2), ("c3", 2), ("a1", 3), ("d4", 3), ("e5", 3)],
            finished.Select(call => ((string)call.Userdata!, (int)call.Frame)));
    }

    [Fact]
    public void Bodies_reach_the_server_as_it_expects_them()
    {
        const string Url = "http://back.test/save", Form = "application/x-www-form-urlencoded";
        LoopbackServer server = Network.Http("back.test", Answer.Text(""));

        // A plain string is sent percent-encoded as a form, with lower-case hex digits and %20 for
        // a space. An empty one goes out with no content type at all.
        Queue.Post(Url, "{\"a\": \"晶\"}~*(-_.)", null, 0, 0, null);
        Queue.Post(Url, "", null, 0, 0, null);
        Queue.Post(Url, new Dictionary<string, string> { ["m&g"] = "a=b+c", ["data"] = "1%\n" }, null, 0, 0, null);
        // Put sends the text as it is, in UTF-8 and without encoding.
        Queue.Put(Url, "晶 &", null, 0, 0, null);
        Queue.Head(Url, null, 0, 0, null);
        Queue.Delete(Url + "?id=1", null, 0, 0, null);
        Host.Step(10);
        // Sent after the others have finished, so that it is the last request the server sees. Its
        // boundary is not known beforehand, and it is therefore matched by pattern below.
        Queue.Post(Url, [new MultipartSection("save", "data"u8.ToArray(), "player.dat")], null, 0, 0, null);
        Host.Step(2);

        // Requests to one address arrive in queue order, but the DELETE has another address and
        // may overtake them. Sorting by the length of the target is stable, so it moves the DELETE
        // to the end and leaves the rest in order.
        Assert.Equal(
            [
                new("POST", "/save", Form, "%7b%22a%22%3a%20%22%e6%99%b6%22%7d~*(-_.)"),
                new("POST", "/save", null, ""),
                new("POST", "/save", Form, "m%26g=a%3db%2bc&data=1%25%0a"),
                new("PUT", "/save", "application/octet-stream", "晶 &"),
                new("HEAD", "/save", null, ""),
                new SeenRequest("DELETE", "/save?id=1", null, ""),
            ],
            server.Requests.SkipLast(1).OrderBy(request => request.Target.Length));
        Assert.StartsWith("multipart/form-data; boundary=", server.Requests[^1].ContentType);
        Assert.Matches("(?s)name=save; filename=player.dat.*\r\n\r\ndata\r\n", server.Requests[^1].Body);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_in_every_frame_and_blocks_nothing()
    {
        Network.Http("silent.test", Answer.Never);
        DoNotWaitForServers();
        // The callback runs once a frame for the one second until the timeout, so its error is
        // logged as often as there are frames in a second. The second request has the same address
        // and starts after the first has given up.
        Queue.Get("http://silent.test/", (_, _) => throw new InvalidOperationException("Faulty caller"), 0, 1, null);
        Queue.Get("http://silent.test/", Note, 0, 1, null);

        Host.Run(3);

        Assert.Equal(HeadlessHost.FramesPerSecond, Host.ExpectError("Faulty caller"));
        Assert.Equal(2, Host.ExpectError("Request timeout"));
        Assert.Single(finished);
    }

    [Fact]
    public void Quitting_aborts_what_runs_without_a_callback_and_sends_nothing_more()
    {
        LoopbackServer silent = Network.Http("silent.test", Answer.Never);
        var running = WebRequest.Get("http://silent.test/");
        Queue.Request(running, Note, 0, 0, null);
        // Shares its address with the running request and so is still waiting when the engine is
        // launched again. The server's single request at the end shows that it was not sent.
        Queue.Get("http://silent.test/", Note, 0, 0, null);
        Host.Step();
        WaitFor(() => silent.Requests.Count == 1);

        Host.Launch();
        Host.Step(5);

        Assert.True(running.IsDisposed);
        Assert.Equal(0, Http.TransfersInFlight);
        Assert.Empty(finished);
        Assert.Single(silent.Requests);
    }

    [Fact]
    public void A_warm_pass_over_running_and_waiting_requests_allocates_nothing()
    {
        Network.Http("silent.test", Answer.Never);
        DoNotWaitForServers();
        int calls = 0;
        // Four requests to two addresses leave two running and two waiting, so the pass meets both
        // kinds.
        foreach (char name in "aabb")
        {
            Queue.Get($"http://silent.test/{name}", (_, _) => calls++, 0, 0, null);
        }

        Host.Step(11);
        Assert.Equal(0, Allocations.Of(() => Host.Step(100)));
        // The host makes 111 steps in all, and the first brings no callback, so each of the two
        // running requests is called 110 times.
        Assert.Equal(2 * 110, calls);
    }

    private void Note(WebRequest request, object? userdata)
    {
        if (request.IsDone)
        {
            finished.Add((request, userdata, Time.FrameCount));
        }
    }
}
