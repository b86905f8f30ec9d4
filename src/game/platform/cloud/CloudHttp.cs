using System.Net;
using System.Text;
using System.Text.Json;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The HTTP side of the hosted services: one client for the process, requests whose failures are told without the
/// address (which carries the key or the token), and answers read as JSON or refused as rubbish.
/// </summary>
public static class CloudHttp
{
    /// <summary>
    /// The longest any one request may take before the client gives it up. The game's own waits are shorter and
    /// counted in frame time; this only makes sure that an abandoned request ends at all.
    /// </summary>
    public const int RequestTimeoutSeconds = 20;

    public const string JsonMediaType = "application/json";

    public static HttpClient Client { get; } = new() { Timeout = TimeSpan.FromSeconds(RequestTimeoutSeconds) };

    /// <summary>Whether the address may carry secrets: https anywhere, plain http only to this machine.</summary>
    public static bool IsSafeAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Query.Length == 0
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>Sends the request and gives the status and the body; a request that cannot be made comes out as the service's error.</summary>
    public static async Task<(HttpStatusCode Status, string Body)> SendAsync(HttpMethod method, string address, string? json, string service, params string[] secrets)
    {
        using var request = new HttpRequestMessage(method, address);
        if (json is not null)
            request.Content = new StringContent(json, Encoding.UTF8, JsonMediaType);
        try
        {
            using var response = await Client.SendAsync(request).ConfigureAwait(false);
            var body = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            return (response.StatusCode, body);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or IOException)
        {
            throw new CloudServiceException($"The {service} could not be reached: {Redact(e.Message, secrets)}") { Reason = "UNREACHABLE" };
        }
    }

    /// <summary>The body as a JSON document; anything else is the service answering rubbish.</summary>
    public static JsonDocument ParseBody(string body, string service)
    {
        try
        {
            return JsonDocument.Parse(body);
        }
        catch (JsonException)
        {
            throw new CloudServiceException($"The {service} answered with something that is not JSON.") { Reason = "NOT_JSON" };
        }
    }

    /// <summary>The text with every secret taken out, so that neither a log line nor a toast can show one.</summary>
    public static string Redact(string text, params string[] secrets)
    {
        foreach (var secret in secrets)
            if (!string.IsNullOrEmpty(secret))
                text = text.Replace(secret, "***", StringComparison.Ordinal).Replace(Uri.EscapeDataString(secret), "***", StringComparison.Ordinal);
        return text;
    }
}
