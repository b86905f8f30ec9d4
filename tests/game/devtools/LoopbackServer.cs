using System.Collections.Concurrent;
using System.Net;
using System.Text;

namespace Vornix.Game.Tests.DevTools;

/// <summary>
/// A web server on the loopback address that keeps documents by path: a PATCH stores the body, a GET returns it
/// (404 when there is none); other paths can be given fixed replies. It counts the requests to each path.
/// </summary>
sealed class LoopbackServer : IDisposable
{
    readonly HttpListener listener;
    readonly ConcurrentDictionary<string, (int Status, byte[] Body)> documents = new();
    readonly ConcurrentDictionary<string, (int Status, byte[] Body)> fixedReplies = new();

    public LoopbackServer()
    {
        for (var attempt = 0; ; attempt++)
        {
            var port = 20000 + Random.Shared.Next(20000);
            // A listener that failed to start is closed for good: each port gets a new one.
            var candidate = new HttpListener();
            candidate.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                candidate.Start();
                (listener, Root) = (candidate, $"http://127.0.0.1:{port}");
                break;
            }
            catch (HttpListenerException) when (attempt < 20)
            {
                candidate.Close();
            }
        }
        _ = ServeAsync();
    }

    public string Root { get; } = "";

    public ConcurrentDictionary<string, int> Requests { get; } = new();

    public ConcurrentQueue<(string Method, string Path, string Authorization)> Log { get; } = new();

    /// <summary>A fixed reply to every request of the path, whatever its method.</summary>
    public void Reply(string path, int status, string body) => fixedReplies[path] = (status, Encoding.UTF8.GetBytes(body));

    public void Reply(string path, int status, byte[] body) => fixedReplies[path] = (status, body);

    public string? Document(string path) => documents.TryGetValue(path, out var d) ? Encoding.UTF8.GetString(d.Body) : null;

    async Task ServeAsync()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync();
            }
            catch (Exception)
            {
                return;
            }
            var path = context.Request.Url!.PathAndQuery;
            // Documents are kept by their decoded path, as the service would see them.
            var key = Uri.UnescapeDataString(context.Request.Url.AbsolutePath) + context.Request.Url.Query;
            Requests.AddOrUpdate(key, 1, (_, n) => n + 1);
            Log.Enqueue((context.Request.HttpMethod, path, context.Request.Headers["Authorization"] ?? ""));
            var response = context.Response;
            if (fixedReplies.TryGetValue(key, out var reply))
            {
                response.StatusCode = reply.Status;
                await response.OutputStream.WriteAsync(reply.Body);
            }
            else if (context.Request.HttpMethod == "PATCH")
            {
                using var body = new MemoryStream();
                await context.Request.InputStream.CopyToAsync(body);
                documents[key] = (200, body.ToArray());
                response.StatusCode = 200;
            }
            else if (documents.TryGetValue(key, out var d))
            {
                response.StatusCode = d.Status;
                await response.OutputStream.WriteAsync(d.Body);
            }
            else
                response.StatusCode = 404;
            response.Close();
        }
    }

    public void Dispose()
    {
        listener.Stop();
        listener.Close();
    }
}
