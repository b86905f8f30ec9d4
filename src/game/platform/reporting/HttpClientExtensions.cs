using Vornix.Engine;

namespace Vornix.Game.Platform;

/// <summary>The PATCH that the uploads to the document database send.</summary>
public static class HttpClientExtensions
{
    /// <summary>
    /// Sends the content with the method PATCH. A cancelled or timed-out send is logged and fails the task like any
    /// other failure: the caller must not take a response that never came for an answer.
    /// </summary>
    public static async Task<HttpResponseMessage> PatchAsync(HttpClient client, Uri requestUri, HttpContent content)
    {
        using var request = new HttpRequestMessage(HttpMethod.Patch, requestUri) { Content = content };
        try
        {
            return await client.SendAsync(request);
        }
        catch (OperationCanceledException e)
        {
            Log.Error("ERROR: " + e);
            throw;
        }
    }
}
