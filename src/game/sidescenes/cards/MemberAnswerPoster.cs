using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>
/// The road to the member service: posts an answer with the member's bearer token, keeps the member record that
/// comes back or forgets a stale one, then fetches the question's answer counts into the scene's answer cache. The
/// second request runs whatever came of the first. The card mode and the developers' web panel both answer through it.
/// </summary>
public sealed class MemberAnswerPoster(string baseUrl, HttpMessageHandler? handler = null) : IAnswerPoster, IDisposable
{
    public const string AccessTokenKey = "access_token";
    public const string AnswerPath = "/api/v1/member/answerQuestion";
    public const string CountPath = "/api/v1/member/questionAnswerCount?questionId={0}";

    const string AcceptLanguage = "en-US";
    const string JsonMediaType = "application/json";

    /// <summary>A member service that does not answer within this holds the report up no longer.</summary>
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    static readonly JsonSerializerOptions fieldsByName = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    /// <summary>A member record or a count is a few hundred bytes; a reply far past that is no answer of the service.</summary>
    const long MaxReplyBytes = 1024 * 1024;

    readonly HttpClient client = new(handler ?? new HttpClientHandler(), disposeHandler: true) { Timeout = RequestTimeout, MaxResponseContentBufferSize = MaxReplyBytes };

    /// <summary>Where the counts go when the loaded scenes hold no answer cache.</summary>
    public IAnswerCache? FallbackCache { get; init; }

    /// <summary>
    /// Only an absolute web address counts: an empty one would turn the paths into requests to nowhere, and any
    /// other scheme is refused rather than followed.
    /// </summary>
    public bool IsConfigured => BaseUri is not null;

    Uri? BaseUri => Uri.TryCreate(baseUrl.TrimEnd('/'), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    public async Task PostAnswerQuestionAsync(int questionId, string bodyJson)
    {
        var root = baseUrl.TrimEnd('/');
        var token = Preferences.GetString(AccessTokenKey, "");
        var (reply, error) = await SendAsync(HttpMethod.Post, root + AnswerPath, token, bodyJson);
        if (reply is not null && !IsJsonOf<Vornix.Game.DevTools.Web.Packet.User>(reply))
            (reply, error) = (null, "the reply is not a member record");
        if (reply is null)
        {
            Log.Error($"The answer to question {questionId} was not taken: {error} - {root + AnswerPath}");
            Preferences.DeleteKey(ProfileManager.UserJsonKey);
        }
        else
            Preferences.SetString(ProfileManager.UserJsonKey, reply);
        Preferences.Save();

        var countUrl = root + string.Format(CultureInfo.InvariantCulture, CountPath, questionId);
        var (text, countError) = await SendAsync(HttpMethod.Get, countUrl, token);
        if (text is null)
        {
            Log.Error($"The answer counts of question {questionId} did not come: {countError} - {countUrl}");
            return;
        }
        QuestionAnswerCountResponse? counts;
        try
        {
            counts = JsonSerializer.Deserialize<QuestionAnswerCountResponse>(text, fieldsByName);
        }
        catch (JsonException e)
        {
            Log.Error($"The answer counts of question {questionId} are not the expected JSON: {e.Message}");
            return;
        }
        if (counts is null)
        {
            Log.Error($"The answer counts of question {questionId} are empty.");
            return;
        }
        // The counts are filed under the question the reply names, which is the one it describes.
        ((IAnswerCache?)Singleton.Get<AnswerCache>() ?? FallbackCache)?.SetStatAnswer(counts.questionId, counts);
    }

    static bool IsJsonOf<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, fieldsByName) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// The reply's text, or none and what went wrong: the status or the failure, never the request's headers, so the
    /// token stays out of the log.
    /// </summary>
    async Task<(string? Text, string Error)> SendAsync(HttpMethod method, string url, string token, string? body = null)
    {
        if (BaseUri is null)
            return (null, "the member service's address is not set up");
        using var request = new HttpRequestMessage(method, url);
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        request.Headers.AcceptLanguage.ParseAdd(AcceptLanguage);
        if (body is not null)
        {
            // The caller's JSON goes as it comes, as raw UTF-8.
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body));
            request.Content.Headers.ContentType = new MediaTypeHeaderValue(JsonMediaType);
        }
        try
        {
            using var response = await client.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode ? (text, "") : (null, $"HTTP/{(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return (null, e.Message);
        }
    }

    public void Dispose() => client.Dispose();
}
