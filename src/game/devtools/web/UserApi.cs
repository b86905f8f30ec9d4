using System.Collections;
using Vornix.Engine;
using Vornix.Game.Settings;
using Vornix.Game.SideScenes.Cards;

namespace Vornix.Game.DevTools.Web;

/// <summary>
/// The member web API of the question cards as a routine: it sends the player's answer to a question, keeps the
/// member record the service answers with, and fetches how all players answered, polling the replies once a frame.
/// The requests and their checks are the card mode's own (<see cref="MemberAnswerPoster"/>).
/// </summary>
public sealed class UserApi : Component
{
    public const string AccessTokenKey = MemberAnswerPoster.AccessTokenKey;
    public const string UserJsonKey = ProfileManager.UserJsonKey;
    public const string AnswerQuestionPath = MemberAnswerPoster.AnswerPath;
    public const string QuestionAnswerCountPath = MemberAnswerPoster.CountPath;

    /// <summary>The base address that every path is appended to; empty leaves the paths relative, so nothing is sent.</summary>
    public static string ApiServerUrl => GameSettings.Current.MemberApiUrl;

    /// <summary>Where the statistics go when the scene has no answer cache of its own.</summary>
    public IAnswerCache? answerCache { get; set; }

    /// <summary>Posts the answer, keeps the member record or forgets a stale one, then fetches the question's statistics.</summary>
    public IEnumerator PostAnswerQuestionCoro(int questionId, string body)
    {
        // Stopping the routine releases the requests still under way.
        using var poster = new MemberAnswerPoster(ApiServerUrl) { FallbackCache = answerCache };
        var posting = poster.PostAnswerQuestionAsync(questionId, body);
        yield return Wait.ForTask(posting);
        if (posting.Exception is { } fault)
            Log.Error("The answer could not be sent: " + fault.GetBaseException().Message, this);
    }
}
