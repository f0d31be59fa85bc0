using System.Collections.Concurrent;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Tovrel.TestServers;

/// <summary>A real web server on a free port of the loopback address, which remembers what it was asked.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly ConcurrentQueue<SeenRequest> requests = new();
    private readonly WebApplication application;

    /// <summary>Starts the server; with a certificate it speaks HTTPS.</summary>
    public LoopbackServer(RequestDelegate answer, X509Certificate2? certificate = null)
    {
        Answer = answer;
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.Services.Configure<HostOptions>(options => options.ShutdownTimeout = TimeSpan.Zero);
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0, listener =>
        {
            if (certificate is not null)
            {
                listener.UseHttps(certificate);
            }
        }));
        application = builder.Build();
        application.Run(Serve);
        Bounded(Task.Run(() => application.StartAsync()), "start");
        Url = application.Urls.Single() + "/";
    }

    /// <summary>The server's own address, ending in a slash.</summary>
    public string Url { get; }

    public int Port => new Uri(Url).Port;

    /// <summary>How the next requests are answered.</summary>
    public RequestDelegate Answer { get; set; }

    public IReadOnlyList<SeenRequest> Requests => [.. requests];

    public void Dispose() => Bounded(Task.Run(async () =>
    {
        await application.StopAsync(new CancellationToken(canceled: true));
        await application.DisposeAsync();
    }), "stop");

    /// <summary>A loopback server starts and stops in a moment; one that does not fails its test rather than hanging it.</summary>
    private static void Bounded(Task task, string what)
    {
        if (!task.Wait(TimeSpan.FromMinutes(1)))
        {
            throw new TimeoutException($"The loopback server did not {what} within a minute.");
        }
    }

    private async Task Serve(HttpContext context)
    {
        var request = context.Request;
        request.EnableBuffering();
        using var reader = new StreamReader(request.Body, leaveOpen: true);
        string body = await reader.ReadToEndAsync();
        request.Body.Position = 0;
        requests.Enqueue(new SeenRequest(request.Method, request.Path + request.QueryString, request.ContentType, body));
        await Answer(context);
    }
}
