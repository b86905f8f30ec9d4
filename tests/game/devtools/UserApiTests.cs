/*
 * Runs UserApi's answer routine against a LoopbackServer with fixed replies, and checks what ends
 * up in the preferences, the answer cache and the log. Start puts the component in a LogRig scene
 * and hands the rig to the test, which must dispose it. Answer then runs the coroutine by stepping
 * frames. One run makes two requests: it posts the answer, then fetches the question's statistics.
 */
using Vornix.Engine;
using Vornix.Game.DevTools.Web;
using Vornix.Game.Settings;
using Vornix.Game.SideScenes.Cards;

namespace Vornix.Game.Tests.DevTools;

public sealed class UserApiTests
{
    const string Token = "secret-token-123";
    /// <summary>
    /// The query is part of the key, because the server keeps replies by path and query together.
    /// </summary>
    const string StatsPath = "/api/v1/member/questionAnswerCount?questionId=7";

    sealed class Cache : IAnswerCache
    {
        public Dictionary<int, QuestionAnswerCountResponse> Stats { get; } = [];
        public void SetStatAnswer(int questionId, QuestionAnswerCountResponse response) => Stats[questionId] = response;
    }

    static (LogRig Rig, UserApi Api, Cache Cache) Start(LoopbackServer server)
    {
        var api = new UserApi();
        var cache = new Cache();
        api.answerCache = cache;
        var rig = new LogRig(settings: GameSettings.With(new Dictionary<string, string> { [SettingKeys.MemberApiUrl] = server.Root }),
            more: () => [new SceneObject("User Api") { Components = { api } }]);
        // Set after the rig is built, since its constructor loads the preferences. The old member
        // record lets a test see whether it was replaced or removed.
        Preferences.SetString(UserApi.AccessTokenKey, Token);
        Preferences.SetString(UserApi.UserJsonKey, "{\"nickname\":\"old\"}");
        return (rig, api, cache);
    }

    static void Answer(LogRig rig, UserApi api)
    {
        var routine = api.StartRoutine(api.PostAnswerQuestionCoro(7, "{\"questionId\":7,\"answer\":true}"));
        Assert.True(rig.Host.StepUntil(() => routine.IsDone, maxFrames: 100_000), "The answer did not end.");
    }

    [Fact]
    public void An_answer_keeps_the_member_record_and_files_the_statistics_under_the_replied_question()
    {
        using var server = new LoopbackServer();
        server.Reply("/api/v1/member/answerQuestion", 200, "{\"id\":3,\"nickname\":\"Tamsi\",\"likes\":4}");
        // The reply names question 8 although 7 was asked for, which shows that the id in the
        // reply decides where the statistics are filed.
        server.Reply(StatsPath, 200, "{\"questionId\":8,\"totalCount\":4,\"trueCount\":1}");
        var (rig, api, cache) = Start(server);
        using (rig)
        {
            Answer(rig, api);

            Assert.Contains("Tamsi", Preferences.GetString(UserApi.UserJsonKey));
            // The ratio is trueCount / totalCount, here 1 / 4.
            Assert.Equal(0.25f, cache.Stats[8].TrueRatio);
            Assert.All(server.Log, r => Assert.Equal("Bearer " + Token, r.Authorization));
        }
        LogRig.DeleteFolder(rig.DataFolder);
    }

    /// <summary>
    /// Either a bad status or a body that is not JSON makes the answer fail: the first case has
    /// valid JSON, the second a good status.
    /// </summary>
    [Theory]
    [InlineData(500, "{}")]
    [InlineData(200, "<html>not json</html>")]
    public void A_failed_answer_forgets_the_member_record_still_fetches_the_statistics_and_never_logs_the_token(int status, string reply)
    {
        using var server = new LoopbackServer();
        server.Reply("/api/v1/member/answerQuestion", status, reply);
        // The statistics are unreadable too, so each request logs one error, which makes the two
        // counted below, and the cache stays empty.
        server.Reply(StatsPath, 200, "oops");
        var (rig, api, cache) = Start(server);
        using (rig)
        {
            rig.ExpectedErrors.AddRange(["was not taken", "are not the expected JSON"]);

            Answer(rig, api);

            Assert.False(Preferences.HasKey(UserApi.UserJsonKey));
            // The statistics are requested exactly once even though the answer failed.
            Assert.Equal(1, server.Requests[StatsPath]);
            Assert.Empty(cache.Stats);
            Assert.Equal(2, rig.Logged.Count(e => e.Level == LogLevel.Error));
            Assert.DoesNotContain(rig.Logged, e => e.Message.Contains(Token));
        }
        LogRig.DeleteFolder(rig.DataFolder);
    }
}
