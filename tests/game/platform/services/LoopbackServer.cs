using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Vornix.Game.Tests.Platform.Services;

/// <summary>
/// An HTTP server on the loopback address that keeps every request it gets (method, path, headers, body bytes) and
/// answers each with the status the test chose.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    /// <summary>A request as it arrived.</summary>
    public sealed record Request(string Method, string Path, string? ContentType, byte[] Body);

    /// <summary>How long a test waits for a request that should come; a request comes in milliseconds.</summary>
    static readonly TimeSpan arrival = TimeSpan.FromSeconds(30);

    readonly HttpListener listener = new();
    readonly BlockingCollection<Request> arrived = [];

    public LoopbackServer(HttpStatusCode status = HttpStatusCode.OK)
    {
        Status = status;
        Port = FreePort();
        Address = $"http://127.0.0.1:{Port}";
        listener.Prefixes.Add(Address + "/");
        listener.Start();
        _ = Task.Run(Serve);
    }

    public int Port { get; }

    /// <summary>The server's root, without a closing slash.</summary>
    public string Address { get; }

    public HttpStatusCode Status { get; set; }

    /// <summary>The next request, waiting for it to arrive.</summary>
    public Request Next()
    {
        Assert.True(arrived.TryTake(out var request, arrival), "No request arrived at the loopback server.");
        return request!;
    }

    /// <summary>Requests that have arrived and were not taken.</summary>
    public int Waiting => arrived.Count;

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            using var body = new MemoryStream();
            await context.Request.InputStream.CopyToAsync(body);
            arrived.Add(new Request(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, context.Request.ContentType, body.ToArray()));
            context.Response.StatusCode = (int)Status;
            context.Response.Close();
        }
    }

    static int FreePort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
