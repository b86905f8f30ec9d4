/*
 * Checks the diary: how a day's text is typed and its picture shown, the two pages, concealed
 * days, saving and restoring, and how it is opened and closed. Nearly all tests start from an
 * Open, which puts a diary and the two parents it moves between into a StoryRig; the calendar test
 * needs just the rig. StartType begins work that goes on frame by frame, so the tests step the
 * clock by hand and look at the DiaryDayItem in between. Fast play and restoring end in the same
 * state by other routes.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// Tests of one collection run one after another. These need that, because they write static state
/// such as the diary instance, the loader and the time scale.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class DiaryTests
{
    const string Doodle = "art/diary/day1-star";
    const string DoodleGuid = "d1d1d1d1d1d1d1d1d1d1d1d1d1d1d1d1";
    /// <summary>
    /// Half of the tenth of a second that a typing stage lasts, so each stage can be seen for a
    /// whole number of frames.
    /// </summary>
    const float Frame = 0.05f;

    /// <summary>
    /// Owns the rig for one test; disposing it disposes the rig. Sound and Pen stay null unless
    /// sound was asked for.
    /// </summary>
    sealed class Open : IDisposable
    {
        public Open(bool withSound = false)
        {
            Rig = new StoryRig("ko", Doodle);
            Manual = Rig.Add(new SceneObject("Manual Parent").Fill());
            Event = Rig.Add(new SceneObject("Event Parent").Fill());
            if (withSound)
            {
                // Ten seconds of silence at 48,000 samples a second, long enough not to run out by
                // itself while a test asks whether the pen is still playing.
                Pen = new AudioClip("pen", new float[48_000 * 10], 1, 48_000);
                Sound = new Sound { DiaryWritingSource = new AudioSource(), DiaryWriting = Pen };
                Rig.Add(new SceneObject("Sound") { Components = { Sound, Sound.DiaryWritingSource } });
            }
            (Object, Diary) = DiaryTemplate.Build(Manual, Event);
            Manual.Children.Add(Object);
            // The popup button and the diary button are given no diary by the tests, so the
            // instance is registered here.
            DiaryCanvas.Instance = Diary;
            Rig.Step();
        }

        public StoryRig Rig { get; }
        public SceneObject Manual { get; }
        public SceneObject Event { get; }
        public SceneObject Object { get; }
        public DiaryCanvas Diary { get; }
        public Sound? Sound { get; }
        public AudioClip? Pen { get; }

        public DiaryDayItem Day(int i) => Diary.DiaryDayItems[i];

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>Types the text and gives each stage shown with the frames it stayed, until the typing ends.</summary>
    static List<(string Text, int Frames)> TypeAndWatch(Open d, string text)
    {
        var label = d.Day(0).EventTextTypewriter.TargetText;
        var seen = new List<(string Text, int Frames)>();
        // Day 0 is typed without fast-forward or a picture. The loop looks before it steps, so the
        // stage shown by the call itself is counted too.
        d.Diary.StartType(0, false, text, null, "");
        // The limit of 200 frames, 10 s, makes typing that never ends fail the comparison instead
        // of hanging the run.
        for (var i = 0; i < 200 && d.Diary.IsTypeCoroutineRunning; i++)
        {
            // An unchanged text adds a frame to the last stage and a new text opens one: ㅎ, ㅎ, 하,
            // 하 becomes (ㅎ, 2), (하, 2).
            if (seen.Count > 0 && seen[^1].Text == label.Text)
                seen[^1] = (label.Text, seen[^1].Frames + 1);
            else
                seen.Add((label.Text, 1));
            d.Rig.Step(Frame);
        }
        return seen;
    }

    /// <summary>
    /// A compound vowel or a double final consonant counts as one stroke: 과 follows ㄱ directly, and
    /// 닭 follows 다. Letters, spaces and punctuation outside Hangul take one stage each.
    /// </summary>
    [Theory]
    [InlineData("한글", new[] { "ㅎ", "하", "한", "한ㄱ", "한그", "한글" })]
    [InlineData("과자", new[] { "ㄱ", "과", "과ㅈ", "과자" })]
    [InlineData("닭", new[] { "ㄷ", "다", "닭" })]
    [InlineData("일기 A!", new[] { "ㅇ", "이", "일", "일ㄱ", "일기", "일기 ", "일기 A", "일기 A!" })]
    public void Hangul_is_typed_stroke_by_stroke_one_stage_a_tenth_of_a_second(string text, string[] stages)
    {
        using var d = new Open();

        var seen = TypeAndWatch(d, text);

        Assert.Equal(stages, seen.Select(s => s.Text));
        // Two frames of 0.05 s each: the frame that shows a stage, and the one in which its tenth runs out.
        Assert.All(seen, s => Assert.Equal(2, s.Frames));
        Assert.Equal(text, d.Day(0).FinalTargetText);
    }

    [Fact]
    public void The_picture_shows_when_the_text_is_complete_and_a_new_typing_cancels_the_old_ones_picture()
    {
        using var d = new Open();
        var doodle = d.Rig.Cache(DoodleGuid, Doodle);
        var day = d.Day(2);

        d.Diary.StartType(2, false, "종이별", doodle, DoodleGuid);
        d.Rig.Step(Frame);
        // The day counts as revealed as soon as typing starts, while its picture object stays
        // inactive until the end.
        Assert.True(day.IsRevealed);
        Assert.False(day.EventImage.Object.ActiveSelf);

        // Replaced half-way: the first typing never finishes, so its picture never comes.
        d.Diary.StartType(2, false, "별", null, "");
        d.Rig.Host.StepUntil(() => !d.Diary.IsTypeCoroutineRunning, seconds: Frame);
        Assert.Equal("별", day.EventTextTypewriter.TargetText.Text);
        // Had the first typing lived on, its picture would be here by now, as the second one was
        // given none.
        Assert.Null(day.EventImage.Sprite);

        d.Diary.StartType(2, false, "별", doodle, DoodleGuid);
        d.Rig.Host.StepUntil(() => !d.Diary.IsTypeCoroutineRunning, seconds: Frame);
        Assert.True(day.EventImage.Object.ActiveSelf);
        Assert.Same(StoryRig.Loaded(Doodle), day.EventImage.Sprite);
        Assert.Equal(DoodleGuid, day.EventSpriteRefKey);
    }

    [Theory]
    // Fast-forward, time scale: both show the whole text within the call, with its picture.
    [InlineData(true, 1f)]
    [InlineData(false, 2f)]
    public void Fast_play_writes_the_day_at_once(bool fastForward, float timeScale)
    {
        using var d = new Open(withSound: true);
        var doodle = d.Rig.Cache(DoodleGuid, Doodle);
        // The pen is set going first and the record of played clips then cleared, so the checks
        // see only what StartType does to it.
        d.Sound!.PlayDiaryWriting();
        AudioOutput.Main.ClearPlayed();
        Time.Scale = timeScale;

        d.Diary.StartType(1, fastForward, "편의점 첫날", doodle, DoodleGuid);

        Assert.False(d.Diary.IsTypeCoroutineRunning);
        Assert.Equal("편의점 첫날", d.Day(1).EventTextTypewriter.TargetText.Text);
        Assert.Same(StoryRig.Loaded(Doodle), d.Day(1).EventImage.Sprite);
        // Fast-forward leaves the pen alone; a fast clock still writes with it, however briefly.
        Assert.Equal(fastForward ? [] : ["pen"], AudioOutput.Main.Played.Select(p => p.Clip));
        // With fast-forward the pen started above plays on untouched. With the fast clock it was
        // played again and stopped within the call.
        Assert.Equal(fastForward, d.Sound.DiaryWritingSource!.IsPlaying);
    }

    /// <summary>
    /// A page holds seven days: 6 / 7 gives page 0 and 7 / 7 page 1. Index 14 would give 2 and is
    /// held to the last page, 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(6, 0)]
    [InlineData(7, 1)]
    [InlineData(14, 1)]
    public void A_day_opens_its_page(int dailyIndex, int page)
    {
        using var d = new Open();

        d.Diary.UpdatePageByDailyIndex(dailyIndex);

        Assert.Equal(page, d.Diary.Page);
        // No frame is stepped, so the pages must swap at once and not fade.
        Assert.Equal([page == 0 ? 1f : 0f, page == 1 ? 1f : 0f], d.Diary.PageAlphaList.Select(p => p.CanvasGroup!.Alpha));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(-1, 0)]
    public void A_page_out_of_range_is_held_to_the_first_or_last(int written, int shown)
    {
        using var d = new Open();
        d.Diary.Page = written;
        Assert.Equal(shown, d.Diary.Page);
    }

    [Fact]
    public void A_concealed_day_is_greyed_with_its_text_and_picture_hidden()
    {
        using var d = new Open();
        var doodle = d.Rig.Cache(DoodleGuid, Doodle);
        d.Diary.StartType(0, true, "첫 출근", doodle, DoodleGuid);
        var day = d.Day(0);
        Assert.False(day.Image.Grey);
        Assert.True(day.EventTextTypewriter.TargetText.Object.ActiveSelf);

        day.Conceal();

        Assert.True(day.Image.Grey);
        // The picture and text are hidden by switching their objects off, while the cell and its
        // number stay visible in grey.
        Assert.False(day.EventImage.Object.ActiveSelf);
        Assert.False(day.EventTextTypewriter.TargetText.Object.ActiveSelf);
        Assert.True(day.Object.Find("Number")!.GetComponent<Image>()!.Grey);
    }

    [Fact]
    public void Starting_chapter_two_again_conceals_its_days_and_the_third_chapters_on_screen_and_in_the_save()
    {
        using var d = new Open();
        // Fast-forward writes each day within the call, so all of them are revealed without
        // stepping a frame.
        for (var i = 0; i < DiaryTemplate.DayCount; i++)
            d.Diary.StartType(i, true, $"{i}", null, "");
        var snapshot = new DiarySnapshot();
        d.Diary.StoreContext(snapshot);

        d.Diary.ConcealEntryCh2(snapshot);
        d.Diary.ConcealEntryCh3(snapshot);

        // The two calls together cover the days from index 5 on, and 0 to 4 stay revealed. The
        // diary and the snapshot have to agree day by day.
        bool[] revealed = [.. Enumerable.Range(0, DiaryTemplate.DayCount).Select(i => i < 5)];
        Assert.Equal(revealed, d.Diary.DiaryDayItems.Select(x => x.IsRevealed));
        Assert.Equal(revealed, snapshot.diaryEntryList!.Select(e => e!.isRevealed));
        // Neither call may touch day 0: the first has no snapshot to work on, and the range 0, 0
        // takes in no day.
        d.Diary.ConcealEntryRange(null, 0, 5);
        d.Diary.ConcealEntryRange(snapshot, 0, 0);
        Assert.True(d.Day(0).IsRevealed);
    }

    /// <summary>
    /// One bracketed part at the end is dropped before loading. With two of them the key is used
    /// whole.
    /// </summary>
    [Theory]
    // Saved picture key, the key the restore loads.
    [InlineData(DoodleGuid + "[star]", DoodleGuid)]
    [InlineData(DoodleGuid, DoodleGuid)]
    [InlineData(DoodleGuid + "[a][b]", DoodleGuid + "[a][b]")]
    public void A_restore_loads_each_days_picture_by_its_key_before_writing_the_day(string savedKey, string loaded)
    {
        using var d = new Open();
        var snapshot = new DiarySnapshot
        {
            canvasGroupAlpha = new CanvasGroupAlphaSnapshot { targetAlpha = 1 },
            diaryEntryList =
            [
                new DiaryEntry { isRevealed = true, eventText = "", eventSpriteRefStr = savedKey },
                new DiaryEntry { isRevealed = false, eventText = "숨김" },
            ],
        };
        // With the cache emptied, the picture has to come through the loader, which holds it back
        // until Release.
        d.Rig.EmptyCache();
        var loader = new HeldLoader(d.Rig, (DoodleGuid, Doodle));
        ObjectReferenceLoader.Instance = loader;

        var restore = d.Rig.Start(() => d.Diary.RestoreContextAsync(snapshot));
        // Two frames pass with the picture held back. A day revealed by now would mean that the
        // restore had not waited for it.
        d.Rig.Steps(2);
        Assert.False(d.Day(0).IsRevealed);
        loader.Release();
        Assert.True(d.Rig.Host.StepUntil(() => restore.IsCompleted));

        Assert.True(restore.IsCompletedSuccessfully);
        // One request only, since the second day has no picture key.
        Assert.Equal([loaded], loader.Requested);
        Assert.Equal(1, d.Diary.CanvasGroupAlpha.CanvasGroup!.Alpha);
        var day = d.Day(0);
        Assert.True(day.IsRevealed);
        Assert.Equal("", day.EventTextTypewriter.TargetText.Text);
        Assert.True(day.EventImage.Object.ActiveSelf);
        Assert.Same(StoryRig.Loaded(Doodle), day.EventImage.Sprite);
        // The day keeps the key as it was saved, brackets included, not the shortened one used for
        // loading.
        Assert.Equal(savedKey, day.EventSpriteRefKey);
        Assert.False(d.Day(1).IsRevealed);
    }

    [Fact]
    public void A_save_with_more_days_than_the_diary_restores_what_fits_and_fails()
    {
        using var d = new Open();
        // One entry too many: the last index equals DayCount, for which the diary has no item.
        var snapshot = new DiarySnapshot
        {
            diaryEntryList = [.. Enumerable.Range(0, DiaryTemplate.DayCount + 1).Select(i => (DiaryEntry?)new DiaryEntry { isRevealed = true, eventText = $"{i}" })],
        };

        var restore = d.Rig.Start(() => d.Diary.RestoreContextAsync(snapshot));
        d.Rig.Host.StepUntil(() => restore.IsCompleted);

        // The task wraps the failure in an AggregateException, so the real one is its inner
        // exception. Days are written in order, so the last valid one is already filled when it is
        // thrown.
        Assert.IsType<IndexOutOfRangeException>(restore.Exception?.InnerException);
        Assert.Equal($"{DiaryTemplate.DayCount - 1}", d.Day(DiaryTemplate.DayCount - 1).FinalTargetText);
    }

    [Fact]
    public void F3_fades_the_diary_in_and_a_diary_opened_by_the_story_lets_touches_through_and_cannot_be_closed()
    {
        using var d = new Open();
        var guide = new Image();
        d.Rig.Add(new SceneObject("Diary Popup Button")
        {
            Components = { new DiaryPopupButton { DiaryPopupButtonGuideImage = guide } },
            Children = { new SceneObject("Guide") { Components = { guide } } },
        });
        d.Rig.KeyUp(KeyCode.F3);
        d.Rig.StepSeconds(0.5f);
        Assert.Equal(1, d.Diary.CanvasGroupAlpha.CanvasGroup!.Alpha);
        d.Diary.HideDiary();

        var button = new Button();
        var diaryButton = new DiaryButton { Button = button };
        d.Rig.Add(new SceneObject("Diary Button") { Components = { button, diaryButton } });
        // Opening by the story moves the diary under the event parent, and the button's OnDiaryOn
        // then finds it open and locks the button.
        d.Diary.ToggleToOn(openedByNode: true);
        diaryButton.OnDiaryOn();
        Assert.False(button.Interactable);
        Assert.Same(d.Event, d.Object.Parent);
        Assert.False(d.Diary.CanvasGroupAlpha.CanvasGroup.BlocksRaycasts);

        // The button's own closing call must leave a diary opened by the story fully visible.
        diaryButton.OnDiaryOff();
        Assert.Equal(1, d.Diary.CanvasGroupAlpha.CanvasGroup.Alpha);

        // Ends the story's hold. The button can now open the diary under the manual parent and
        // close it again.
        d.Diary.ToggleToOff(openedByNode: false);
        diaryButton.OnDiaryOn();
        Assert.Same(d.Manual, d.Object.Parent);
        diaryButton.OnDiaryOff();
        Assert.True(button.Interactable);
        Assert.Equal(0, d.Diary.CanvasGroupAlpha.CanvasGroup.Alpha);
    }

    [Fact]
    public void An_animated_calendar_cell_glows_from_blue_to_red_and_back()
    {
        using var rig = new StoryRig();
        var image = new Image();
        var cell = new CalendarItem { CalendarDateText = new Label(), Image = image, Animated = true };
        rig.Add(new SceneObject("Cell") { Components = { image, cell } });
        var colours = new List<(double T, Color C)>();
        // Eight steps of 0.25 s cover the 2 s period once.
        for (var i = 0; i < 8; i++)
        {
            rig.Step(0.25f);
            colours.Add((Time.Elapsed, image.Color));
        }

        Assert.All(colours, c =>
        {
            // A triangle wave between 0 and 1: at 0.25 s it is 1 - |0.25 - 1| = 0.25, at 1 s it is
            // 1, and at 1.75 s it is 0.25 again. Red follows it and blue is the rest up to 1.
            var x = (float)(1 - Math.Abs(c.T % 2 - 1));
            Assert.Equal(x, c.C.R, 3);
            Assert.Equal(1 - x, c.C.B, 3);
        });
        // Over one period it passes through red and back to blue.
        Assert.Contains(colours, c => c.C.R > 0.85f);
        // Samples 0.25 s apart miss a peak by 0.125 s at most, so the highest value is at least
        // 0.875 and the limit of 0.85 holds wherever the clock starts.
        Assert.Contains(colours, c => c.C.B > 0.85f);
    }

    [Fact]
    public void The_page_buttons_turn_to_the_second_page_and_back()
    {
        using var d = new Open();
        // The diary is opened and stepped before the taps, which go through the host to the
        // buttons. They are found by path, so renaming an object in the template breaks this test.
        d.Diary.ToggleToOn(false);
        d.Rig.Step();

        d.Rig.Tap(d.Object.Find("Notebook/Left Page/Next Page")!);
        Assert.Equal(1, d.Diary.Page);
        Assert.Equal([0f, 1f], d.Diary.PageAlphaList.Select(p => p.CanvasGroup!.Alpha));

        d.Rig.Tap(d.Object.Find("Notebook/Left Page/Previous Page")!);
        Assert.Equal(0, d.Diary.Page);
    }
}
