using System.Net;

namespace Vornix.Game.DevTools.Web;

/// <summary>
/// One GET that reads its reply in the background while the game's routines poll it once a frame: the bytes so
/// far, the progress, and at the end the status or the error. Only web addresses are fetched, a reply may not grow
/// past its limit, and the whole request has a time-out.
/// </summary>
public sealed class WebDownload : IDisposable
{
    /// <summary>How long a request may take in all before it counts as failed.</summary>
    public static TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(30);

    const int ChunkSize = 16 * 1024;

    readonly CancellationTokenSource cancel = new();
    readonly MemoryStream received = new();
    readonly Lock gate = new();
    long expectedLength = -1;

    WebDownload(long maxBytes) => MaxBytes = maxBytes;

    public long MaxBytes { get; }

    bool done;
    string? error;

    public bool IsDone
    {
        get { lock (gate) return done; }
    }

    /// <summary>What went wrong, or null after a successful reply.</summary>
    public string? Error
    {
        get { lock (gate) return error; }
    }

    public HttpStatusCode? StatusCode { get; private set; }

    public bool Succeeded
    {
        get { lock (gate) return done && error is null; }
    }

    /// <summary>Starts the request; an address that is not http or https fails at once without a request.</summary>
    public static WebDownload Start(string url, long maxBytes)
    {
        var download = new WebDownload(maxBytes);
        if (!IsWebAddress(url, out var uri))
        {
            download.Finish("Only http and https addresses are fetched: " + url);
            return download;
        }
        _ = download.RunAsync(uri);
        return download;
    }

    public static bool IsWebAddress(string? url, out Uri uri)
    {
        uri = null!;
        return Uri.TryCreate(url, UriKind.Absolute, out var parsed) && parsed.Scheme is "http" or "https" && (uri = parsed) is not null;
    }

    /// <summary>From 0 to 1 by the length the reply announced; 0 while it announced none.</summary>
    public float Progress
    {
        get
        {
            lock (gate)
                return done ? 1 : expectedLength > 0 ? Math.Clamp((float)received.Length / expectedLength, 0, 1) : 0;
        }
    }

    /// <summary>A copy of the bytes received so far.</summary>
    public byte[] Received()
    {
        lock (gate)
            return received.ToArray();
    }

    async Task RunAsync(Uri uri)
    {
        try
        {
            cancel.CancelAfter(Timeout);
            using var client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, cancel.Token).ConfigureAwait(false);
            StatusCode = response.StatusCode;
            if (!response.IsSuccessStatusCode)
            {
                Finish($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
                return;
            }
            if (response.Content.Headers.ContentLength is { } length)
            {
                if (length > MaxBytes)
                {
                    Finish($"The reply of {length} bytes is over the limit of {MaxBytes}.");
                    return;
                }
                lock (gate)
                    expectedLength = length;
            }
            await using var stream = await response.Content.ReadAsStreamAsync(cancel.Token).ConfigureAwait(false);
            var chunk = new byte[ChunkSize];
            int read;
            while ((read = await stream.ReadAsync(chunk, cancel.Token).ConfigureAwait(false)) > 0)
            {
                lock (gate)
                {
                    if (received.Length + read > MaxBytes)
                    {
                        Finish($"The reply is over the limit of {MaxBytes} bytes.");
                        return;
                    }
                    received.Write(chunk, 0, read);
                }
            }
            Finish(null);
        }
        catch (OperationCanceledException) when (!disposed)
        {
            Finish("The request timed out.");
        }
        catch (Exception e)
        {
            Finish(e.Message);
        }
    }

    void Finish(string? error)
    {
        lock (gate)
        {
            if (done)
                return;
            this.error = error;
            done = true;
        }
    }

    bool disposed;

    /// <summary>Stops a request that is still running; its routine left the step that started it.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        cancel.Cancel();
        cancel.Dispose();
    }
}
