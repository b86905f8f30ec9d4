/*
 * Exercises the story backlog: how a LogPopup joins messages into entries, words and colours them,
 * drops the oldest, and opens and closes. Open builds a popup in a StoryRig and hands both over,
 * and the caller must dispose the rig. Tests then append messages and read the result back through
 * Entries, or through Shown, which turns each entry into a short string. The picture test uses a
 * PresenterRig instead, because it has to choose the language.
 */
using Vornix.Engine;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these do not overlap with others
/// that name the same collection.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class BacklogTests
{
    /// <summary>
    /// Only its presence matters: the tests check the words that stand in for a picture, not the
    /// picture.
    /// </summary>
    static readonly AssetReference Picture = new("c0c0c0c0c0c0c0c0c0c0c0c0c0c0c0c0");

    static (StoryRig Rig, LogPopup Popup, SceneObject Object) Open()
    {
        var rig = new StoryRig();
        var (o, popup) = LogPopupTemplate.Build();
        rig.Add(o);
        rig.Step();
        return (rig, popup, o);
    }

    /// <summary>
    /// Children that are switched off are skipped. An active child without a LogEntry would come
    /// out as null and fail when it is read.
    /// </summary>
    static List<Vornix.Game.StoryScreen.LogEntry> Entries(LogPopup popup) =>
        [.. popup.LogEntryParent.Children.Where(c => c.ActiveSelf).Select(c => c.GetComponent<Vornix.Game.StoryScreen.LogEntry>()!)];

    /// <summary>
    /// An entry whose message object is switched off, as a centre title's is, comes out as its name
    /// in brackets; an entry with empty text still shows as "name: ".
    /// </summary>
    static string[] Shown(LogPopup popup) =>
        [.. Entries(popup).Select(e => e.LogEntryMessageText.Object.ActiveSelf ? $"{e.SpeakerText}: {e.MessageText}" : $"[{e.SpeakerText}]")];

    /// <summary>
    /// Six appends give four entries. The second joins the title because the speaker has the same
    /// name, 하나 and 둘 share an entry split by a line break, the thought starts its own although the
    /// speaker is the same, and a new speaker gets one even without text.
    /// </summary>
    [Fact]
    public void Parts_of_one_speaker_in_one_voice_make_one_entry()
    {
        var (rig, popup, _) = Open();
        using var _ = rig;

        popup.AppendCenterTitle("~~~~~~");
        popup.AppendSpeakerMessage("~~~~~~", "제목에 이어짐", false, null);
        popup.AppendSpeakerMessage("탐시", "하나", false, null);
        popup.AppendSpeakerMessage("탐시", "둘", false, null);
        popup.AppendSpeakerMessage("탐시", "(속으로)", true, null);
        popup.AppendSpeakerMessage("옥", "", false, null);

        Assert.Equal(["[~~~~~~]", "탐시: 하나\n둘", "탐시: (속으로)", "옥: "], Shown(popup));
        // The title's hidden message still takes the part that follows it.
        Assert.Equal("\n제목에 이어짐", Entries(popup)[0].MessageText);
    }

    [Theory]
    [InlineData(0, "(이미지)")]
    [InlineData(1, "(picture)")]
    [InlineData(2, "(imagen)")]
    public void A_picture_sent_without_words_is_named_in_the_players_language(int language, string shown)
    {
        using var rig = new PresenterRig(languageCode: language);
        rig.Preload([.. StoryArt.Templates]);
        var (o, popup) = LogPopupTemplate.Build();
        rig.Load(o);

        popup.AppendSpeakerMessage("준", "", false, Picture);
        popup.AppendSpeakerMessage("준", "", false, null);

        // The empty line after the picture still takes its own line in the entry.
        Assert.Equal([$"준: {shown}\n"], Shown(popup));
    }

    [Fact]
    public void A_thought_sits_on_its_band_in_the_inverted_colours()
    {
        var (rig, popup, _) = Open();
        using var _ = rig;
        popup.AppendSpeakerMessage("탐시", "말", false, null);
        popup.AppendSpeakerMessage("탐시", "생각", true, null);

        var (said, thought) = (Entries(popup)[0], Entries(popup)[1]);
        Assert.False(said.Image.Enabled);
        Assert.True(thought.Image.Enabled);
        // The expected colour is worked out from the spoken entry, channel by channel, so 0.2
        // would become 0.8, with the opacity held at 1. A change of palette does not break the
        // test.
        var ink = said.LogEntryMessageText.Color;
        Assert.Equal(new Color(1 - ink.R, 1 - ink.G, 1 - ink.B, 1), thought.LogEntryMessageText.Color);
    }

    /// <summary>
    /// The first message creates the entry and the second is added to it, so both ways in must
    /// strip the tags.
    /// </summary>
    [Fact]
    public void Style_tags_never_show_and_a_styled_profile_name_comes_out_bare_also_in_appended_lines()
    {
        var (rig, popup, _) = Open();
        using var _ = rig;

        popup.AppendSpeakerMessage("탐시", "<style=profile>옥 할머니</style>께 인사했다.", false, null);
        popup.AppendSpeakerMessage("탐시", "<style=profileDark>준</style>이 <b>또</b> 왔다.", false, null);

        Assert.Equal("옥 할머니께 인사했다.\n준이 또 왔다.", Entries(popup)[0].MessageText);
    }

    [Fact]
    public void Past_thirty_entries_the_oldest_fifteen_go()
    {
        var (rig, popup, _) = Open();
        using var _ = rig;
        // Each message has its own speaker, since messages of one speaker would join into a single
        // entry.
        for (var i = 0; i < 31; i++)
            popup.AppendSpeakerMessage($"화자 {i}", $"{i}", false, null);
        rig.Step();

        popup.AppendSpeakerMessage("화자 31", "31", false, null);
        rig.Step();

        // Of 32 messages, numbers 0 to 14 are gone and 15 to 31 remain, which makes 17.
        Assert.Equal(Enumerable.Range(15, 17).Select(i => $"화자 {i}: {i}"), Shown(popup));
        // This count includes children that are switched off, so the dropped entries must have
        // left the parent and not merely been hidden.
        Assert.Equal(17, popup.LogEntryParent.ChildCount);
    }

    [Fact]
    public void F3_or_the_button_opens_the_backlog_at_its_newest_line_and_the_close_button_fades_it_out()
    {
        var (rig, popup, o) = Open();
        using var _ = rig;
        for (var i = 0; i < 20; i++)
            popup.AppendSpeakerMessage($"화자 {i}", $"줄 {i}", false, null);
        var guide = new Image();
        var button = new LogPopupButton { LogPopupButtonGuideImage = guide };
        rig.Add(new SceneObject("Log Button") { Components = { button }, Children = { new SceneObject("Guide") { Components = { guide } } } });
        button.GuideImageVisible = false;
        Assert.False(guide.Object.ActiveSelf);
        // Scrolls to the far end from the newest line, so that the 0 checked below can only come
        // from opening the backlog.
        popup.ScrollView.NormalizedPosition = new System.Numerics.Vector2(0, 1);

        rig.KeyUp(KeyCode.F3);
        rig.StepSeconds(0.5f);

        Assert.Equal(1, popup.CanvasGroupAlpha!.CanvasGroup!.Alpha);
        Assert.Equal(0, popup.ScrollView.NormalizedPosition.Y, 2);

        rig.Tap(o.Find("Card/Header/Close")!);
        rig.StepSeconds(0.5f);
        Assert.Equal(0, popup.CanvasGroupAlpha.CanvasGroup.Alpha);

        button.OnClick();
        rig.StepSeconds(0.5f);
        Assert.Equal(1, popup.CanvasGroupAlpha.CanvasGroup.Alpha);
    }

    /// <summary>
    /// There is no assertion: the test passes as long as neither the key nor the click throws when
    /// no LogPopup exists.
    /// </summary>
    [Fact]
    public void Without_a_backlog_in_the_scene_the_button_does_nothing()
    {
        using var rig = new StoryRig();
        var guide = new Image();
        var button = new LogPopupButton { LogPopupButtonGuideImage = guide };
        rig.Add(new SceneObject("Log Button") { Components = { button }, Children = { new SceneObject("Guide") { Components = { guide } } } });

        rig.KeyUp(KeyCode.F3);
        button.OnClick();
    }
}
