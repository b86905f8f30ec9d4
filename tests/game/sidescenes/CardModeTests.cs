/*
 * Plays the card scene through taps and swipes and reads the outcome from the controller, the
 * answer cache and the report rows. PlayDeck answers one card per flag, true for a swipe to the
 * right, waiting for the controller's state before each gesture. CardScene.Poster is a static
 * factory that decides where answers go, so the tests that play a deck set it before the card
 * scene loads. The other tests skip the playing and set up a row, a gauge or a picture directly.
 */
using System.Numerics;
using SkiaSharp;
using Vornix.Engine;
using Vornix.Game.Menus;
using Vornix.Game.Scenes;
using Vornix.Game.SideScenes.Cards;
using Vornix.Game.Tests.Scenes;

namespace Vornix.Game.Tests.SideScenes;

/// <summary>The question-card mode as a player meets it: a deck chosen, its cards turned and swiped, and the report.</summary>
[Collection(Core.RuntimeCollection.Name)]
public sealed class CardModeTests
{
    /// <summary>How far a swipe goes, as a share of the window's width.</summary>
    const float SwipeShare = 0.3f;

    /// <summary>
    /// Looked up again at each use, because the first test starts in the deck selection scene,
    /// before the card scene with its controller is up.
    /// </summary>
    static CardDeckController Controller => SceneManager.FindFirst<CardDeckController>()!;

    /// <summary>Turns each card with a tap and swipes it to the given side, then waits for the report to be filled.</summary>
    static void PlayDeck(SideSceneRig rig, params bool[] answers)
    {
        var game = rig.Game;
        var swipeArea = SceneManager.FindFirst<CardSwipeArea>()!.Object;
        foreach (var right in answers)
        {
            game.StepUntil(() => Controller.State is CardDeckController.CardState.FaceDown, "a card face down");
            game.Tap(swipeArea);
            game.StepUntil(() => Controller.State is CardDeckController.CardState.FaceUp, "the card turned");
            Swipe(game, right ? SwipeShare : -SwipeShare);
        }
        // Reporting may still be null here, which the pattern counts as not finished. The limit is
        // far above the usual 600 frames because frames are stepped without pause, while replies
        // from a service take real time.
        game.StepUntil(() => Controller.Reporting is { IsCompleted: true }, "the report", maxFrames: 200_000);
        game.StepSeconds(0.5f);
    }

    /// <summary>
    /// Drags from the centre of the window by a share of its width, to the left when negative. With
    /// a width of 1000 and a share of 0.3 the pointer moves 60 pixels a frame and is let go at 300.
    /// </summary>
    static void Swipe(GameRig game, float share)
    {
        var host = game.Host;
        var from = new Vector2(host.Width / 2f, host.Height / 2f);
        host.Send(new PointerEvent(PointerPhase.Move, -1, from));
        host.Send(new PointerEvent(PointerPhase.Down, -1, from));
        game.Step();
        // The way is split over five frames so that the game sees a drag under way and not a
        // single jump.
        for (var i = 1; i <= 5; i++)
        {
            host.Send(new PointerEvent(PointerPhase.Move, -1, from + new Vector2(share * host.Width * i / 5, 0)));
            game.Step();
        }
        host.Send(new PointerEvent(PointerPhase.Up, -1, from + new Vector2(share * host.Width, 0)));
        game.Step();
    }

    /// <summary>
    /// Inactive rows are included because some tests read them without playing a deck to its
    /// report. The tests rely on the order: row 0 belongs to the first question.
    /// </summary>
    static DeckReportEntry[] Rows() => [.. SceneManager.FindAll<DeckReportEntry>(includeInactive: true)];

    [Fact]
    public void Choosing_a_deck_deals_its_cards_and_without_a_member_address_the_report_says_there_is_not_enough_data()
    {
        using var rig = new SideSceneRig(StartNewDeckButton.DeckSelectionSceneName);
        // Set while the selection scene is still up, before the tap below loads the card scene.
        CardScene.Poster = () => new MemberAnswerPoster("");
        rig.Game.StepSeconds(0.5f);
        rig.Game.Tap(SceneManager.FindAll<DeckSelectionButton>().Single(b => b.DeckName == SideDecks.SnackTime).Object);
        rig.Game.StepUntil(() => SceneManager.ActiveScene?.Name == DeckSelectionButton.CardSceneName, "the card scene");
        Assert.Equal(SideDecks.SnackTime, Preferences.GetString(SceneButtonGrid.StartDeckNameKey));

        PlayDeck(rig, false, true, false);

        Assert.Equal(SideDecks.SnackTime, Controller.Deck.Name);
        var cache = SceneManager.FindFirst<AnswerCache>()!;
        Assert.Equal([false, true, false], Controller.Deck.Questions.Select(q => cache.GetPlayerAnswer(q.id)));
        Assert.All(Rows(), row =>
        {
            Assert.False(row.IsValid);
            Assert.Equal("Not enough data", row.stat1Text.Text);
            Assert.False(row.stat2Text.Object.ActiveSelf);
        });
        // The player's own answers are shown even without statistics: left, right, left picks the
        // left label of the first and third questions and the right label of the second.
        Assert.Equal(["Ice cream", "Lunch box", "Crisps"], Rows().Select(r => r.answerText.Text));
    }

    [Theory]
    [InlineData(LoopbackMemberService.AnswerReply.Member, null)]
    [InlineData(LoopbackMemberService.AnswerReply.Refused, "HTTP/500")]
    [InlineData(LoopbackMemberService.AnswerReply.NotJson, "is not a member record")]
    public void Against_a_member_service_a_deck_posts_its_answers_and_shows_the_percentages(LoopbackMemberService.AnswerReply answers, string? error)
    {
        using var service = new LoopbackMemberService(answers);
        var answersFail = error is not null;
        // Comes before the rig, which opens the card scene straight away.
        CardScene.Poster = () => new MemberAnswerPoster(service.BaseUrl);
        using var rig = new SideSceneRig(DeckSelectionButton.CardSceneName);
        if (error is not null)
            rig.Game.ExpectedErrors.Add(error);
        Preferences.SetString(MemberAnswerPoster.AccessTokenKey, "token-1");
        // Planted so that the check below can tell a record that was replaced or cleared from one
        // that was never touched.
        Preferences.SetString(ProfileManager.UserJsonKey, """{"nickname":"stale"}""");

        PlayDeck(rig, true, false, true);

        var ids = Controller.Deck.Questions.Select(q => q.id).ToArray();
        // Three answers make six requests, a POST and then a GET for each question in turn. The
        // comparison covers the order too, so sending all the answers before asking for counts
        // would fail.
        var expected = ids.Zip([true, false, true]).SelectMany(p => new[]
        {
            ("POST", "/api/v1/member/answerQuestion", CardDeckController.AnswerBody(p.First, p.Second)),
            ("GET", $"/api/v1/member/questionAnswerCount?questionId={p.First}", ""),
        });
        Assert.Equal(expected, service.Requests.Select(r => (r.Method, r.PathAndQuery, r.Body)));
        Assert.All(service.Requests, r => Assert.Equal("Bearer token-1", r.Authorization));
        // The statistics come whatever came of the answers; a refused answer leaves no stale member behind.
        Assert.Equal(answersFail ? "" : LoopbackMemberService.MemberJson, Preferences.GetString(ProfileManager.UserJsonKey));
        var first = Rows()[0];
        // The player swiped right on this card and 75% chose that side, so the row counts as the
        // majority's, and colour and bold go to the right-hand text.
        Assert.True(first.IsValid);
        Assert.True(first.IsMajor);
        Assert.Equal("Coffee (25.0%)", first.stat1Text.Text);
        Assert.Equal("Banana milk (75.0%)", first.stat2Text.Text);
        Assert.Equal(first.selectedColor, first.stat2Text.Color);
        Assert.True(first.stat2Text.Bold);
        Assert.False(first.stat1Text.Bold);
        Assert.Equal(["75.0%", "25.0%"], [first.pollGauge!.yesText.Text, first.pollGauge.noText.Text]);
        Assert.True(first.pollGauge.YouSide);
        // The left-hand answer of the second card is the minority's.
        Assert.False(Rows()[1].IsMajor);
        // The colour follows the player's side and not the larger share, so here it is on the
        // left-hand text.
        Assert.Equal(first.selectedColor, Rows()[1].stat1Text.Color);
    }

    /// <summary>
    /// The right side's share is trueCount / total: 3 of 4 gives 75% right and 25% left. The second
    /// case is a tie, which counts as the majority for a player on the left. The third has no
    /// statistics, so the row is not valid.
    /// </summary>
    [Theory]
    [InlineData(3, 4, true, 25.0, 75.0, true, true)]
    [InlineData(1, 2, false, 50.0, 50.0, true, true)]
    [InlineData(0, 0, true, 0, 0, false, false)]
    public void A_report_row_reads_the_statistics_against_the_players_side(int trueCount, int total, bool answer, double left, double right, bool valid, bool major)
    {
        using var rig = new SideSceneRig(DeckSelectionButton.CardSceneName);
        rig.Game.StepSeconds(0.5f);
        var question = SideDecks.All[0].Questions[0];
        var cache = SceneManager.FindFirst<AnswerCache>()!;
        cache.SetPlayerAnswer(question.id, answer);
        // With a total of 0 nothing is stored, so the row meets a missing entry and not a count of
        // zero.
        if (total > 0)
            cache.SetStatAnswer(question.id, new QuestionAnswerCountResponse { questionId = question.id, totalCount = total, trueCount = trueCount });
        var row = Rows()[0];

        row.SetQuestionData(question);

        Assert.Equal(valid, row.IsValid);
        Assert.Equal(major, row.IsMajor);
        Assert.Equal(valid ? $"Coffee ({left:0.0}%)" : "Not enough data", row.stat1Text.Text);
        if (valid)
            Assert.Equal($"Banana milk ({right:0.0}%)", row.stat2Text.Text);
        Assert.Equal(answer ? "Banana milk" : "Coffee", row.answerText.Text);
    }

    [Fact]
    public void A_gauge_splits_its_width_and_its_texts_by_the_share_and_marks_one_side()
    {
        using var rig = new SideSceneRig(DeckSelectionButton.CardSceneName);
        var gauge = Rows()[0].pollGauge!;
        var width = gauge.rt.SizeDelta.X;

        // The ratio is the yes side's share: 0.25 gives that text a quarter of the width and the
        // other three quarters. YouSide false puts the tick on the no side.
        gauge.Ratio = 0.25f;
        gauge.YouSide = false;
        rig.Game.Step();

        Assert.Equal(["25.0%", "75.0%"], [gauge.yesText.Text, gauge.noText.Text]);
        Assert.Equal(width / 4, gauge.yesTextRt.SizeDelta.X, 3);
        Assert.Equal(width * 3 / 4, gauge.noTextRt.SizeDelta.X, 3);
        Assert.Equal((false, true), (gauge.yesTick.ActiveSelf, gauge.noTick.ActiveSelf));
    }

    /// <summary>
    /// The picture is 200 by 100, and the larger of the two window-to-picture ratios wins so that
    /// no gap is left. A window of 100 by 100 gives 0.5 and 1, hence 1; one of 300 by 100 gives 1.5
    /// and 1, hence 1.5.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 1)]
    [InlineData(300, 100, 1.5)]
    public void A_card_picture_covers_its_window(int windowWidth, int windowHeight, float scale)
    {
        using var rig = new SideSceneRig(DeckSelectionButton.CardSceneName);
        var window = new SpriteRenderer { Sprite = Blank(windowWidth, windowHeight) };
        var picture = new SpriteRenderer { Sprite = Blank(200, 100) };
        var fit = new QuestionCardImage { mask = window, myRenderer = picture, enableUpdateLocalScale = false };
        rig.Scene.Add(new SceneObject("Window", rect: false) { Components = { window }, Children = { new SceneObject("Picture", rect: false) { Components = { picture, fit } } } });

        fit.UpdateLocalScale();

        Assert.Equal(new Vector3(scale, scale, 1), picture.Transform.LocalScale);
    }

    /// <summary>
    /// Only the size matters to the scale test. The bitmap can be disposed on return because
    /// SKImage.FromBitmap copies the pixels of a mutable bitmap.
    /// </summary>
    static Sprite Blank(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        return Sprite.FromImage("blank", SKImage.FromBitmap(bitmap));
    }
}
