using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Http;

namespace Tovrel.TestServers;

/// <summary>
/// A small internet for one test. A host given a server here is reached on any port, so the game keeps its real addresses;
/// every other host refuses the connection. Certificates are validated as always, against the network's own authority.
/// </summary>
public sealed class TestNetwork : IDisposable
{
    private readonly TestAuthority authority = new();
    private readonly ConcurrentDictionary<string, LoopbackServer> servers = new();
    private readonly ConcurrentQueue<string> dialled = new();

    // Bound but not listening: the port refuses connections, and no other program can take it meanwhile.
    private readonly Socket closedPort = new(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);

    public TestNetwork()
    {
        closedPort.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        var trust = new X509ChainPolicy
        {
            TrustMode = X509ChainTrustMode.CustomRootTrust,
            CustomTrustStore = { authority.Root },
            RevocationMode = X509RevocationMode.NoCheck,
        };
        Handler = new SocketsHttpHandler
        {
            UseProxy = false,
            ConnectCallback = Connect,
            SslOptions = { CertificateChainPolicy = trust },
        };
    }

    /// <summary>What the engine is given to reach this network.</summary>
    public HttpMessageHandler Handler { get; }

    /// <summary>Every connection that was tried, as "host:port".</summary>
    public IReadOnlyList<string> Dialled => [.. dialled];

    public LoopbackServer Http(string host, RequestDelegate answer) => Add(host, new LoopbackServer(answer));

    /// <summary>An HTTPS server with a trusted certificate: its own, unless <paramref name="certifiedAs"/> is given.</summary>
    public LoopbackServer Https(string host, RequestDelegate answer, string? certifiedAs = null) =>
        Add(host, new LoopbackServer(answer, authority.Issue(certifiedAs ?? host)));

    /// <summary>An HTTPS server whose certificate comes from an authority that nobody trusts.</summary>
    public LoopbackServer UntrustedHttps(string host, RequestDelegate answer)
    {
        using var stranger = new TestAuthority();
        return Add(host, new LoopbackServer(answer, stranger.Issue(host)));
    }

    public void Dispose()
    {
        Handler.Dispose();
        foreach (var server in servers.Values)
        {
            server.Dispose();
        }

        closedPort.Dispose();
        authority.Dispose();
    }

    private LoopbackServer Add(string host, LoopbackServer server) =>
        servers.TryAdd(host, server) ? server : throw new InvalidOperationException($"{host} has a server already.");

    private async ValueTask<Stream> Connect(SocketsHttpConnectionContext context, CancellationToken cancellation)
    {
        var wanted = context.DnsEndPoint;
        dialled.Enqueue($"{wanted.Host}:{wanted.Port}");
        int port = servers.TryGetValue(wanted.Host, out var server) ? server.Port : ((IPEndPoint)closedPort.LocalEndPoint!).Port;
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        try
        {
            await socket.ConnectAsync(IPAddress.Loopback, port, cancellation);
            return new NetworkStream(socket, ownsSocket: true);
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
