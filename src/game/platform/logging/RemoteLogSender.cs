using System.Collections;
using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>
/// Posts one web form per message to the remote log service and waits for it on the frame clock. Nothing is sent
/// to an endpoint that is not a web address, and nothing about a failed send is logged: the endpoint carries the
/// service's token, and a log line about the log would only feed itself.
/// </summary>
public static class RemoteLogSender
{
    public static readonly TimeSpan SendTimeout = TimeSpan.FromSeconds(10);

    static readonly Lazy<HttpClient> shared = new(() => new HttpClient { Timeout = SendTimeout });

    /// <summary>The client of the sends; tests name one of their own.</summary>
    public static Func<HttpClient> Client { get; set; } = () => shared.Value;

    public static bool IsSendable(string endpoint) =>
        Uri.TryCreate(endpoint, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);

    /// <summary>A routine that posts the form and ends when the request has; the request is released either way.</summary>
    public static IEnumerator Send(string endpoint, IReadOnlyList<KeyValuePair<string, string>> form)
    {
        if (!IsSendable(endpoint))
            yield break;
        var content = new FormUrlEncodedContent(form);
        var request = Post(endpoint, content);
        try
        {
            yield return Wait.ForTask(request);
        }
        finally
        {
            // An abandoned routine leaves the request to end on its own; the form goes when it has.
            if (request.IsCompleted)
                content.Dispose();
            else
                request.ContinueWith(_ => content.Dispose(), TaskScheduler.Default);
        }
    }

    /// <summary>The response is not examined; a failed send loses the message.</summary>
    static async Task Post(string endpoint, HttpContent content)
    {
        try
        {
            using var response = await Client().PostAsync(endpoint, content);
        }
        catch (Exception e) when (e is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
        }
    }
}
