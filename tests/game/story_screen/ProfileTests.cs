/*
 * Covers the profile card and the button that opens it, from parsing a profile text to showing,
 * locking, placing and sliding the card. ParseProfileText turns plain text into a name, a short
 * description, bullets and a detail, and the card and the button are filled from that data. Tests
 * that need the objects create an Open, which puts both into a StoryRig scene, and then call the
 * card directly or tap through the rig. Changes that fade or move are checked after stepping
 * frames, others right after the call.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;
using static Vornix.Game.StoryScreen.ProfileGroup;

namespace Vornix.Game.Tests.StoryScreen;

[Collection(RuntimeCollection.Name)]
public sealed class ProfileTests
{
    const string Jun = "art/portraits/jun/smile";
    const string Photo = "art/props/old-photo";
    /// <summary>
    /// A made-up guid: the photo is cached under it by hand, so it need not match the guid of the
    /// content entry.
    /// </summary>
    const string PhotoGuid = "a0a0a0a0a0a0a0a0a0a0a0a0a0a0a0a0";

    /// <summary>
    /// A scene with one card and the button bound to it. Disposing it disposes the rig, so each
    /// test holds it in a using.
    /// </summary>
    sealed class Open : IDisposable
    {
        public Open()
        {
            Rig = new StoryRig("ko", Jun, Photo);
            (CardObject, Card) = ProfileCardTemplate.Build();
            Rig.Add(CardObject);
            (ButtonObject, Button) = ProfilePopupButtonTemplate.Build(Card);
            Rig.Add(ButtonObject);
            // One frame passes, so that the newly added objects have been through an update before
            // a test touches them.
            Rig.Step();
        }

        public StoryRig Rig { get; }
        public SceneObject CardObject { get; }
        public ProfileGroup Card { get; }
        public SceneObject ButtonObject { get; }
        public ProfileGroupPopupButton Button { get; }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Each row gives the text, then the expected name, short description, bullets and detail. An
    /// empty short description means that a header was read without a second line; null means that
    /// no such header was read. Bullets are never null, only empty.
    /// </summary>
    public static TheoryData<string, string?, string?, string[], string?> Texts => new()
    {
        // A name with an alias, a short description, two bullets and a detail paragraph.
        { "준/Jun\n고등학생\n\n- 게임\n- 라면\n\n편의점 단골.", "준/Jun", "고등학생", ["게임", "라면"], "편의점 단골." },
        // Two blocks: no bullets, the second block is the detail.
        { "옥 할머니\n단골 손님\n\n매일 저녁 우유를 산다.", "옥 할머니", "단골 손님", [], "매일 저녁 우유를 산다." },
        // Bullet lines of two characters or fewer are dropped, and a fourth block is not read.
        { "탐시\n알바생\n\n- \n-x\n- 씩씩함\n\n상세\n\n남는 블록", "탐시", "알바생", ["씩씩함"], "상세" },
        // A header without a short description still gives bullets and detail.
        { "편의점\n\n- 24시간\n\n동네의 등대.", "편의점", "", ["24시간"], "동네의 등대." },
        // No line break: a name alone.
        { "컵라면", "컵라면", null, [], null },
        // Line breaks without a blank line: nothing at all.
        { "첫 줄\n둘째 줄", null, null, [], null },
    };

    /// <summary>
    /// Blank lines separate the blocks. A bullet loses its leading dash and space, so "- 게임" gives
    /// "게임", and the dash is also what tells a bullet block from a detail: a second block without
    /// one becomes the detail.
    /// </summary>
    [Theory]
    [MemberData(nameof(Texts))]
    public void A_profile_text_reads_as_header_bullets_and_detail(string text, string? name, string? shortDesc, string[] bullets, string? detail)
    {
        var data = ParseProfileText(text);

        Assert.Equal(name, data.Name);
        Assert.Equal(shortDesc, data.ShortDesc);
        Assert.Equal(bullets, data.BulletItems);
        Assert.Equal(detail, data.DetailText);
    }

    [Fact]
    public void A_filled_card_shows_the_name_before_its_alias_the_bullets_and_the_detail_only_when_unlocked()
    {
        using var p = new Open();
        var data = ParseProfileText("준/Jun\n고등학생\n\n- 게임\n- 라면\n\n편의점 단골.");

        p.Card.SetProfileSpriteAndText(data, StoryRig.Loaded(Jun), detailUnlocked: false);
        p.Card.SetUnlocked(UnlockedType.Profile);
        p.Rig.Step();

        // The parsed name still holds "준/Jun"; the card cuts it at the slash when it is filled.
        Assert.Equal("준", p.Card.ProfileHeaderGroup.ProfileName.Text);
        Assert.Equal("고등학생", p.Card.ProfileHeaderGroup.ProfileShortDesc.Text);
        Assert.Same(StoryRig.Loaded(Jun), p.Card.ProfileHeaderGroup.ProfileImage.Sprite);
        Assert.Equal(["게임", "라면"], p.Card.ProfileBulletGroup!.Object.Children.Select(c => c.GetComponent<ProfileBullet>()!.Text));
        // The data does contain a detail, so it is the detailUnlocked flag alone that hides it
        // here.
        Assert.False(p.Card.ProfileDetailText.Object.ActiveSelf);

        // Filled again, the old bullets go.
        p.Card.SetProfileSpriteAndText(ParseProfileText("탐시\n알바생\n\n- 씩씩함\n\n상세"), null, detailUnlocked: true);
        p.Rig.Step();
        Assert.Equal(["씩씩함"], p.Card.ProfileBulletGroup.Object.Children.Select(c => c.GetComponent<ProfileBullet>()!.Text));
        Assert.True(p.Card.ProfileDetailText.Object.ActiveSelf);
    }

    /// <summary>
    /// Only the second block is taken, so "더" in the third is dropped. A text that is empty or has
    /// no blank line changes nothing on the card and logs a warning instead.
    /// </summary>
    [Theory]
    // Text, the tip shown after it, the warning logged.
    [InlineData("제목\n\n팁의 본문\n\n더", "팁의 본문", null)]
    [InlineData("한 덩어리\n뿐", "이전 팁", UnsplitTextWarning)]
    [InlineData("", "이전 팁", EmptyTextWarning)]
    public void A_tip_is_the_text_after_the_first_blank_line(string text, string shown, string? warning)
    {
        using var p = new Open();
        // Seeds a tip, so that the refused texts can be seen to leave it standing.
        p.Card.TipText.Text = "이전 팁";

        p.Card.SetTipText(text);

        Assert.Equal(shown, p.Card.TipText.Text);
        // The warning for an unsplit text ends with the text itself, while the one for an empty
        // text stands alone. Comparing the whole list also proves that a good tip logs nothing.
        Assert.Equal(warning is null ? [] : [warning + (warning == UnsplitTextWarning ? text : "")], p.Rig.Warnings);
    }

    [Fact]
    public void The_four_looks_follow_the_lock_and_the_kind_and_a_stray_value_is_refused()
    {
        using var p = new Open();
        var profileLook = p.CardObject.Find("Card Place/Card/Scroll View/Content/Profile Look")!;
        var lockMark = p.CardObject.Find("Card Place/Card/Lock")!;

        (Action Set, int Index, bool Profile, bool Locked)[] cases =
        [
            (() => p.Card.SetUnlocked(UnlockedType.Profile), 0, true, false),
            (() => p.Card.SetLocked(LockedType.Profile), 1, true, true),
            (() => p.Card.SetUnlocked(UnlockedType.Full), 2, false, false),
            (() => p.Card.SetLocked(LockedType.Full), 3, false, true),
        ];
        // All cases run on the same card, so each call must also undo the look before it. The
        // index counts unlocked before locked and profile before full: a locked full card is 2 + 1
        // = 3.
        foreach (var (set, index, profile, locked) in cases)
        {
            set();
            Assert.Equal(index, p.Card.ToggleGroup.ActiveToggleIndex);
            Assert.Equal(profile, profileLook.ActiveSelf);
            Assert.Equal(locked, lockMark.ActiveSelf);
        }
        // C# lets any number be cast to an enum, so undefined values can reach the setters; they
        // must throw and name the parameter.
        Assert.Equal("unlockedType", Assert.Throws<ArgumentOutOfRangeException>(() => p.Card.SetUnlocked((UnlockedType)7)).ParamName);
        Assert.Equal("lockedType", Assert.Throws<ArgumentOutOfRangeException>(() => p.Card.SetLocked((LockedType)(-1))).ParamName);
    }

    [Fact]
    public void The_card_stands_in_the_middle_or_at_the_side_and_mirrors_with_its_button()
    {
        using var p = new Open();
        // Taken as a magnitude, so the checks below do not depend on the side on which the
        // template places the button.
        var buttonX = Math.Abs(p.ButtonObject.Rect.AnchoredPosition.X);

        p.Card.AnchorSide = ProfileAnchorSide.Side;
        Assert.Equal(SideAnchoredX, p.Card.Rt.AnchoredPosition.X);
        // The right side is the left one with its sign turned, for the card and the button alike.
        // Switching back must restore the button's first sign, not flip it from wherever it
        // stands.
        p.Card.SetProfileSide(rightSide: true);
        Assert.Equal(-SideAnchoredX, p.Card.Rt.AnchoredPosition.X);
        Assert.Equal(-buttonX, p.ButtonObject.Rect.AnchoredPosition.X);
        p.Card.SetProfileSide(rightSide: false);
        Assert.Equal(buttonX, p.ButtonObject.Rect.AnchoredPosition.X);

        p.Card.AnchorSide = ProfileAnchorSide.Center;
        Assert.Equal(0, p.Card.Rt.AnchoredPosition.X);
    }

    [Fact]
    public void The_button_fades_in_a_tap_opens_the_card_at_once_and_closing_the_card_goes_on()
    {
        using var p = new Open();
        var loop = new CountingStoryLoop();
        // The counting loop takes the static instance's place, so that a continue asked for by the
        // card can be counted.
        StoryLoop.Instance = loop;

        p.Button.ShowButton(false, ParseProfileText("준\n고등학생\n\n상세"), StoryRig.Loaded(Jun));
        p.Rig.Step();
        // After one frame the fade is still under way, which shows that the button does not simply
        // appear.
        Assert.False(p.Button.IsAlphaTargetReached);
        Assert.True(p.Rig.Host.StepUntil(() => p.Button.IsAlphaTargetReached));
        Assert.Equal("준", p.Button.ProfileHeaderGroup.ProfileName.Text);

        p.Rig.Tap(p.ButtonObject);
        // Both alphas are read without waiting for a fade: the tap hides the button and shows the
        // card in one go.
        Assert.Equal(0, p.Button.CanvasGroupAlpha.CanvasGroup!.Alpha);
        Assert.Equal(1, p.Card.CanvasGroupAlpha.CanvasGroup!.Alpha);

        p.Rig.StepSeconds(0.5f);
        p.Rig.Tap(p.CardObject.Find("Card Place/Card/Close")!);
        // Exactly one continue: opening the card must not count, and closing it must not count
        // twice.
        Assert.Equal(1, loop.Continues);
    }

    [Fact]
    public void The_card_answers_to_its_objects_name_and_takes_its_tip_picture_from_the_cache()
    {
        using var p = new Open();
        p.Rig.Cache(PhotoGuid, Photo);

        Assert.Equal(ProfileCardTemplate.Name, p.Card.ActorName);
        Assert.Equal(ProfileCardTemplate.Name, p.Card.DisplayName);
        Assert.Equal(Color.White, p.Card.DialogueColor);

        p.Card.BindDetailFullImageSpriteAsync(PhotoGuid);
        Assert.Same(StoryRig.Loaded(Photo), p.Card.DetailFullImage!.Sprite);
        // This guid is not in the cache. The picture must be cleared, or the card would go on
        // showing the photo of the call before.
        p.Card.BindDetailFullImageSpriteAsync("b0b0b0b0b0b0b0b0b0b0b0b0b0b0b0b0");
        Assert.Null(p.Card.DetailFullImage.Sprite);

        p.Card.ShowBg = true;
        Assert.Equal(1, p.Card.DictionaryDetailsBg.CanvasGroup!.Alpha);
        p.Card.ShowBg = false;
        Assert.Equal(0, p.Card.DictionaryDetailsBg.CanvasGroup.Alpha);
    }

    [Theory]
    // A speaker on the left puts the card on the right half, and the card comes in from there.
    [InlineData(false, 1)]
    [InlineData(true, -1)]
    public void The_card_slides_in_from_the_side_it_stands_on(bool rightSide, int from)
    {
        using var p = new Open();
        // The slide is measured on the inner card, whose position is relative to the place that
        // holds it, so it rests at zero on either side.
        var card = p.CardObject.Find("Card Place/Card")!.Rect;
        p.Card.AnchorSide = ProfileAnchorSide.Side;
        p.Card.SetProfileSide(rightSide);

        p.Card.CanvasGroupAlpha.SetTargetAlpha(1);
        p.Rig.Steps(2);
        // Only the sign is checked: after two frames the card is still off its place, to the right
        // for 1 and to the left for -1. How far it has come depends on the easing.
        Assert.Equal(from, Math.Sign(card.AnchoredPosition.X));

        p.Rig.StepSeconds(1);
        Assert.Equal(0, card.AnchoredPosition.X, 1);
    }
}
