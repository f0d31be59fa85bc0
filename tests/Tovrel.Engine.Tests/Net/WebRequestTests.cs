/*
 * Sends real requests to a loopback server and checks what the game sees of them. Transfers go on
 * in real time, but their outcome reaches a request only when a frame begins, so the tests must
 * run frames: Finish does so until the request is done. Timeouts follow the host's clock, which
 * lets half a minute of silence pass at once.
 */
using System.IO.Compression;
using System.Threading.Channels;
using Microsoft.AspNetCore.Http;
using Tovrel.Engine.Audio;
using Tovrel.Engine.Net;
using Tovrel.Engine.Rendering;
using Tovrel.TestServers;

namespace Tovrel.Engine.Tests.Net;

// These run on the system's own network handler, as the game does.
public sealed class WebRequestTests : IDisposable
{
    private const string TwoByOnePng =
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAABAQMAAADO7O3JAAAAA1BMVEX/AAAZ4gk3AAAACklEQVQI12NgAAAAAgAB4iG8MwAAAABJRU5ErkJggg==";

    private readonly HeadlessHost host = new();
    /// <summary>
    /// The default answer opens with a byte order mark, which must not show up in the request's
    /// Text.
    /// </summary>
    private readonly LoopbackServer server = new(Answer.Text("\uFEFF水晶"));

    public void Dispose()
    {
        server.Dispose();
        host.Dispose();
    }

    [Fact]
    public void A_reply_that_has_arrived_shows_only_when_the_next_frame_begins()
    {
        var request = WebRequest.Get(server.Url);
        int completions = 0;
        request.Completed += _ => completions++;
        request.Send();
        // Waits for the transfer without running a frame, so the reply is there but not yet shown.
        Http.WaitForTransfers(host.NetworkPatience);
        Assert.Equal((false, 0, ""), (request.IsDone, request.ResponseCode, request.Text));

        host.Step();
        Assert.Equal((WebRequestResult.Success, 200, "水晶"), (request.Result, request.ResponseCode, request.Text));
        host.Step();
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_shipped_client_refuses_a_certificate_from_an_unknown_authority()
    {
        using var authority = new TestAuthority();
        using var secure = new LoopbackServer(Answer.Text("secret"), authority.Issue("127.0.0.1"));

        var request = Finish(WebRequest.Get(secure.Url));

        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        Assert.Contains("certificate", request.Error);
        // The handshake fails before any HTTP request goes out, so the server has seen none.
        Assert.Empty(secure.Requests);
    }

    [Fact]
    public void A_slow_download_lives_as_long_as_it_drips_and_ends_after_thirty_silent_seconds()
    {
        var drops = Channel.CreateUnbounded<string>();
        server.Answer = async context =>
        {
            // Sends a drop whenever the test writes one; the token ends the loop once the client
            // hangs up.
            await foreach (string drop in drops.Reader.ReadAllAsync(context.RequestAborted))
            {
                await context.Response.WriteAsync(drop);
            }
        };
        // This reply stays open on purpose, so the host must not spend real time waiting for it to
        // end.
        host.NetworkPatience = TimeSpan.Zero;
        var request = WebRequest.Get(server.Url);
        request.Send();

        for (int sent = 1; sent <= 3; sent++)
        {
            drops.Writer.TryWrite(".");
            Assert.True(SpinWait.SpinUntil(() => AfterAnInstantFrame(request).DownloadedBytes == sent, TimeSpan.FromMinutes(1)));
            // Three stretches of 29.5 seconds make 88.5, far beyond the limit, but each new byte
            // starts the silence afresh. After the last one, a further second makes 30.5 and ends
            // the request.
            host.Run(29.5);
            Assert.False(request.IsDone);
        }

        host.Run(1);
        Assert.Equal(WebRequestResult.ConnectionError, request.Result);
        // The three bytes that did arrive are not offered as data.
        Assert.Empty(request.Data);
        Assert.Equal(0, Http.TransfersInFlight);
    }

    [Fact]
    public void A_body_that_is_too_large_or_cut_short_is_no_success()
    {
        server.Answer = Answer.Bytes(new byte[1001]);
        var tooLarge = WebRequest.Get(server.Url);
        tooLarge.MaxReplyBytes = 1000;
        Assert.Equal(WebRequestResult.DataProcessingError, Finish(tooLarge).Result);

        server.Answer = context =>
        {
            // Promises 100 bytes and sends 4, so the connection breaks off before the body is
            // complete.
            context.Response.ContentLength = 100;
            return context.Response.WriteAsync("half");
        };
        Assert.Equal(WebRequestResult.ConnectionError, Finish(WebRequest.Get(server.Url)).Result);
    }

    [Fact]
    public void Pictures_sounds_and_bundles_are_decoded_and_refused_when_cut_short()
    {
        using var zip = new MemoryStream();
        // The archive writes its directory when disposed, so it must be closed before the bytes
        // are taken. ToArray still works on the stream that this closes.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            archive.CreateEntry("fox.xml");
        }

        byte[] wav = Wav.Encode(new Pcm(new short[4000], 1, 8000));

        var texture = Decode<Texture>(Convert.FromBase64String(TwoByOnePng), WebRequest.GetTexture);
        var clip = Decode<AudioClip>(wav, url => WebRequest.GetAudioClip(url, AudioType.Wav));
        var bundle = Decode<DownloadedBundle>(zip.ToArray(), url => WebRequest.GetAssetBundle(url));

        // 4000 samples at 8000 a second last 0.5 seconds.
        Assert.Equal((2, 1, 0.5f, "fox.xml"), (texture.Width, texture.Height, clip.Length, bundle.Files.Single().Name));
    }

    private static WebRequest AfterAnInstantFrame(WebRequest request)
    {
        // Runs a frame without moving the clock, so polling for a real byte uses up none of the
        // silence allowed.
        Runtime.Frame();
        return request;
    }

    private T Decode<T>(byte[] file, Func<string, WebRequest> make)
    {
        // The shortened file is a complete HTTP reply, so it is the decoder that has to refuse it.
        // A request is made anew for each of the two answers.
        server.Answer = Answer.Bytes(file[..^20]);
        Assert.Equal(WebRequestResult.DataProcessingError, Finish(make(server.Url)).Result);
        server.Answer = Answer.Bytes(file);
        return Assert.IsType<T>(Finish(make(server.Url)).Content);
    }

    private WebRequest Finish(WebRequest request)
    {
        request.Send();
        host.RunUntil(() => request.IsDone);
        return request;
    }
}
