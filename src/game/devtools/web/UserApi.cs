using System.Collections;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Settings;

namespace Vornix.Game.DevTools.Web;

/// <summary>
/// The member web API of the question cards: it sends the player's answer to a question, keeps the member record
/// the service answers with, and fetches how all players answered. Each request runs as a routine that polls its
/// reply once a frame.
/// </summary>
public sealed class UserApi : Component
{
    public const string AccessTokenKey = "access_token";
    public const string UserJsonKey = "userJson";
    public const string AnswerQuestionPath = "/api/v1/member/answerQuestion";
    public const string QuestionAnswerCountPath = "/api/v1/member/questionAnswerCount?questionId={0}";

    const string AcceptLanguage = "en-US";
    const string JsonMediaType = "application/json";

    static readonly JsonSerializerOptions jsonOptions = new() { PropertyNameCaseInsensitive = false };

    /// <summary>The base address that every path is appended to; empty leaves the paths relative, so nothing is sent.</summary>
    public static string ApiServerUrl => GameSettings.Current.MemberApiUrl;

    /// <summary>Where the statistics go when the scene has no answer cache of its own.</summary>
    public IAnswerCache? answerCache { get; set; }

    /// <summary>Posts the answer, keeps the member record or forgets a stale one, then fetches the question's statistics.</summary>
    public IEnumerator PostAnswerQuestionCoro(int questionId, string body)
    {
        var token = Preferences.GetString(AccessTokenKey);
        using (var post = new HttpRequestMessage(HttpMethod.Post, ApiServerUrl + AnswerQuestionPath) { Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) })
        {
            post.Content.Headers.ContentType = new MediaTypeHeaderValue(JsonMediaType);
            var reply = Send(post, token);
            yield return Wait.ForTask(reply);
            var (ok, text, error) = reply.IsCompletedSuccessfully ? reply.GetAwaiter().GetResult() : (false, "", "the request failed");
            if (ok && !IsJsonOf<Packet.User>(text))
            {
                ok = false;
                error = "the reply is not a member record";
            }
            if (ok)
                Preferences.SetString(UserJsonKey, text);
            else
            {
                Log.Error("Answer post failed: " + error);
                Preferences.DeleteKey(UserJsonKey);
            }
            Preferences.Save();
        }

        using var get = new HttpRequestMessage(HttpMethod.Get, ApiServerUrl + string.Format(CultureInfo.InvariantCulture, QuestionAnswerCountPath, questionId));
        var stats = Send(get, token);
        yield return Wait.ForTask(stats);
        var (statsOk, statsText, statsError) = stats.IsCompletedSuccessfully ? stats.GetAwaiter().GetResult() : (false, "", "the request failed");
        if (!statsOk)
        {
            Log.Error("Answer statistics failed: " + statsError);
            yield break;
        }
        QuestionAnswerCountResponse? response = null;
        try
        {
            response = JsonSerializer.Deserialize<QuestionAnswerCountResponse>(statsText, jsonOptions);
        }
        catch (JsonException e)
        {
            Log.Error("Answer statistics are not the expected JSON: " + e.Message);
            yield break;
        }
        if (response is null)
        {
            Log.Error("Answer statistics are empty.");
            yield break;
        }
        (Singleton.Get<IAnswerCache>() ?? answerCache)?.SetStatAnswer(response.questionId, response);
    }

    /// <summary>
    /// Sends with the member's token and the service's language. Errors name the status or the failure, never the
    /// request's headers, so the token stays out of the log.
    /// </summary>
    static async Task<(bool Ok, string Text, string Error)> Send(HttpRequestMessage request, string token)
    {
        if (!WebDownload.IsWebAddress(request.RequestUri?.OriginalString, out _))
            return (false, "", "the member API address is not set up");
        try
        {
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            request.Headers.AcceptLanguage.ParseAdd(AcceptLanguage);
            using var client = new HttpClient { Timeout = WebDownload.Timeout };
            using var response = await client.SendAsync(request);
            var text = await response.Content.ReadAsStringAsync();
            return response.IsSuccessStatusCode ? (true, text, "") : (false, text, $"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            return (false, "", e.GetType().Name + ": " + e.Message);
        }
    }

    static bool IsJsonOf<T>(string text)
    {
        try
        {
            return JsonSerializer.Deserialize<T>(text, jsonOptions) is not null;
        }
        catch (JsonException)
        {
            return false;
        }
    }
}
