using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Cards;

/// <summary>
/// The card mode's road to the member service: posts an answer with the member's bearer token, keeps the member
/// record that comes back, then fetches the question's answer counts into the scene's answer cache. The second
/// request runs whatever came of the first.
/// </summary>
public sealed class MemberAnswerPoster(string baseUrl, HttpMessageHandler? handler = null) : IAnswerPoster
{
    public const string AccessTokenKey = "access_token";
    public const string AnswerPath = "/api/v1/member/answerQuestion";
    public const string CountPath = "/api/v1/member/questionAnswerCount?questionId={0}";

    /// <summary>A member service that does not answer within this holds the report up no longer.</summary>
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    static readonly JsonSerializerOptions fieldsByName = new() { IncludeFields = true, PropertyNameCaseInsensitive = true };

    /// <summary>A member record or a count is a few hundred bytes; a reply far past that is no answer of the service.</summary>
    const long MaxReplyBytes = 1024 * 1024;

    readonly HttpClient client = new(handler ?? new HttpClientHandler(), disposeHandler: true) { Timeout = RequestTimeout, MaxResponseContentBufferSize = MaxReplyBytes };

    /// <summary>
    /// Only an absolute web address counts: an empty one would turn the paths into requests to nowhere, and any
    /// other scheme is refused rather than followed.
    /// </summary>
    public bool IsConfigured => BaseUri is not null;

    Uri? BaseUri => Uri.TryCreate(baseUrl.TrimEnd('/'), UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" ? uri : null;

    public async Task PostAnswerQuestionAsync(int questionId, string bodyJson)
    {
        if (BaseUri is null)
            return;
        var root = baseUrl.TrimEnd('/');
        var token = Preferences.GetString(AccessTokenKey, "");
        var auth = new AuthenticationHeaderValue("Bearer", token);
        using (var post = new HttpRequestMessage(HttpMethod.Post, root + AnswerPath))
        {
            post.Headers.Authorization = auth;
            post.Headers.AcceptLanguage.ParseAdd("en-US");
            post.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(bodyJson));
            post.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
            var reply = await SendAsync(post);
            if (reply is not null && !IsMemberRecord(reply))
            {
                Log.Error($"The reply to the answer of question {questionId} is not a member record - {post.RequestUri}");
                reply = null;
            }
            if (reply is null)
                Preferences.DeleteKey(ProfileManager.UserJsonKey);
            else
                Preferences.SetString(ProfileManager.UserJsonKey, reply);
            Preferences.Save();
        }
        using var get = new HttpRequestMessage(HttpMethod.Get, root + string.Format(System.Globalization.CultureInfo.InvariantCulture, CountPath, questionId));
        get.Headers.Authorization = auth;
        get.Headers.AcceptLanguage.ParseAdd("en-US");
        if (await SendAsync(get) is not { } text)
            return;
        QuestionAnswerCountResponse? counts;
        try
        {
            counts = JsonSerializer.Deserialize<QuestionAnswerCountResponse>(text, fieldsByName);
        }
        catch (JsonException e)
        {
            Log.Error($"The answer counts of question {questionId} could not be read: {e.Message}");
            return;
        }
        // The counts are filed under the question the reply names, which is the one it describes.
        if (counts is not null && Singleton.Get<AnswerCache>() is { } cache)
            cache.SetStatAnswer(counts.questionId, counts);
    }

    static bool IsMemberRecord(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<Vornix.Game.DevTools.Web.Packet.User>(text, fieldsByName) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The reply's text, or none after an error, which is logged with the address but never the token.</summary>
    async Task<string?> SendAsync(HttpRequestMessage request)
    {
        try
        {
            using var response = await client.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            if (response.IsSuccessStatusCode)
                return text;
            Log.Error($"HTTP/{(int)response.StatusCode} {response.ReasonPhrase} - {request.RequestUri}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            Log.Error($"{e.Message} - {request.RequestUri}");
        }
        return null;
    }
}
