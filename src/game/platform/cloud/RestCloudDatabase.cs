/*
 * Reads, writes and deletes database entries over HTTP, with the user's token in the address. The
 * three public calls meet in SendAsync, which gets a token, sends through SendOnceAsync and turns
 * every final status but 200 into an error.
 */
using System.Net;

namespace Vornix.Game.Platform.Cloud;

/// <summary>
/// The hosted realtime database through its public REST form: GET, PUT and DELETE of
/// &lt;base&gt;/&lt;path&gt;.json?auth=&lt;token&gt;. A refused token is renewed once and the request made again.
/// </summary>
public sealed class RestCloudDatabase(string baseUrl, ICloudTokenSource tokens) : ICloudDatabase
{
    public const string Service = "database";

    readonly string root = baseUrl.TrimEnd('/');

    public async Task<CloudSnapshot> GetAsync(string path)
    {
        var body = await SendAsync(HttpMethod.Get, path, null).ConfigureAwait(false);
        // The document is disposed on return, so the snapshot is built from its raw text, not from
        // its elements.
        using var answer = CloudHttp.ParseBody(body, Service);
        return CloudSnapshot.FromJson(answer.RootElement.GetRawText());
    }

    public async Task PutJsonAsync(string path, string json)
    {
        // The parsed result is dropped; the step lets malformed text raise before a request is
        // made.
        using (CloudHttp.ParseBody(json, Service)) { }
        await SendAsync(HttpMethod.Put, path, json).ConfigureAwait(false);
    }

    public Task DeleteAsync(string path) => SendAsync(HttpMethod.Delete, path, null);

    async Task<string> SendAsync(HttpMethod method, string path, string? json)
    {
        CloudPath.Segments(path);
        var token = await tokens.GetIdTokenAsync(renew: false).ConfigureAwait(false);
        var (status, body) = await SendOnceAsync(method, path, json, token).ConfigureAwait(false);
        // Only a 401 leads to a second attempt, with a renewed token. If that is refused too, the
        // check below raises.
        if (status == HttpStatusCode.Unauthorized)
        {
            token = await tokens.GetIdTokenAsync(renew: true).ConfigureAwait(false);
            (status, body) = await SendOnceAsync(method, path, json, token).ConfigureAwait(false);
        }
        // Reason carries the status number as text, such as "403".
        if (status != HttpStatusCode.OK)
            throw new CloudServiceException($"The {Service} refused {method} {path} ({(int)status}).") { Reason = ((int)status).ToString(System.Globalization.CultureInfo.InvariantCulture) };
        return body;
    }

    Task<(HttpStatusCode, string)> SendOnceAsync(HttpMethod method, string path, string? json, string token) =>
        CloudHttp.SendAsync(method, $"{root}/{path}.json?auth={Uri.EscapeDataString(token)}", json, Service, token);
}
