/*
 * Fills the messenger, backlog, diary, profile card and tip card with sample texts and saves
 * pictures of them in each language. Rig sets up the loaded art, the backdrop and the size table,
 * and each test then builds one app from its template, adds it, fills it, steps the rig and saves.
 * The steps matter: layout, scrolling and fades need frames before a picture shows their result.
 * File names end in the language, so the three runs do not overwrite each other.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Scenes;
using Vornix.Game.StoryScreen;
using Vornix.Game.Tests.Core;

namespace Vornix.Game.Tests.StoryScreen;

/// <summary>
/// Draws each phone app over the story's background in the three languages at the window's first size, for a person
/// to look at; each picture also checks that nothing logged an error while it was drawn.
/// </summary>
[Collection(RuntimeCollection.Name)]
public sealed class StoryAppPictures
{
    const string Background = "art/backgrounds/store-inside-night";
    const string Jun = "art/portraits/jun/smile";
    const string Tamsi = "art/portraits/tamsi/smile";
    const string Photo = "art/props/old-photo";

    /// <summary>
    /// Each theory runs once per entry, and the entries must be keys of the SampleTexts tables.
    /// </summary>
    public static TheoryData<string> Languages => ["ko", "en", "es"];

    /// <summary>
    /// The four shared pictures are passed to each rig, and a test names any further art it draws
    /// in the last argument. The backdrop is added first, before the app that is drawn over it.
    /// </summary>
    static StoryRig Rig(string language, params string[] more)
    {
        var rig = new StoryRig(language, texts: true, [Background, Jun, Tamsi, Photo, .. more]);
        var backdrop = Kit.Backdrop("Background", new Image { Sprite = StoryRig.Loaded(Background) }, 2);
        rig.Add(backdrop);
        Data.CachedTexNatDimInfo = new SpriteSizeTable(rig.Resources);
        return rig;
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Messenger(string language)
    {
        using var rig = Rig(language);
        var (o, messenger) = MessengerTemplate.Build();
        rig.Add(o);
        // Skips the fade in, so that the first picture shows the messenger at full strength.
        messenger.CanvasGroupAlpha.SetAlphaImmediately(1);
        // The ids are made up and only need to differ from each other, as each one stands for a
        // cached picture.
        var jun = rig.Cache("11111111111111111111111111111111", Jun);
        var tamsi = rig.Cache("22222222222222222222222222222222", Tamsi);
        var photo = rig.Cache("33333333333333333333333333333333", Photo);
        var t = SampleTexts.Chat[language];
        // The notice has neither portrait nor name, and its last argument is true where the chat
        // messages pass false.
        messenger.AddLine(null, "", t[0], false, null, true);
        messenger.AddLine(jun, t[1], t[2], false, null, false);
        messenger.AddLine(jun, t[1], t[3], false, null, false);
        messenger.AddLine(tamsi, t[4], t[5], true, null, false);
        // The new lines need a step before the list can scroll to their end, and the two steps
        // after the scroll let it reach the picture.
        rig.Step();
        messenger.ScrollToBottom();
        rig.Steps(2);
        rig.SavePicture($"messenger-start-{language}");
        // An empty text with a photo makes a message that is only a picture. It is added after the
        // first save, so the two files show the chat before and after it grows.
        messenger.AddLine(jun, t[1], "", false, photo, false);
        messenger.AddLine(tamsi, t[4], t[6], true, null, false);
        rig.Step();
        messenger.ScrollToBottom();
        rig.Steps(2);
        rig.SavePicture($"messenger-{language}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Backlog(string language)
    {
        using var rig = Rig(language);
        var (o, popup) = LogPopupTemplate.Build();
        rig.Add(o);
        var t = SampleTexts.Backlog[language];
        popup.AppendCenterTitle("~~~~~~");
        popup.AppendSpeakerMessage(t[0], t[1], false, null);
        popup.AppendSpeakerMessage(t[0], t[2], false, null);
        popup.AppendSpeakerMessage(t[3], t[4], false, null);
        popup.AppendSpeakerMessage(t[3], t[5], true, null);
        // A messenger entry in the log: a speaker with a picture reference and no words.
        popup.AppendSpeakerMessage(t[6], "", false, new AssetReference("33333333333333333333333333333333"));
        popup.AppendSpeakerMessage(t[0], t[7], false, null);
        popup.OpenPopup();
        // Gives the popup half a second after opening before it is scrolled, so that the scroll
        // works on the opened list.
        rig.StepSeconds(0.5f);
        popup.ScrollToBottom();
        rig.Steps(2);
        rig.SavePicture($"backlog-{language}");
    }

    /// <summary>
    /// The order follows the days: entry i is drawn with line i of the diary text.
    /// </summary>
    static readonly string[] Doodles = ["art/diary/day1-star", "art/diary/day2-granny", "art/diary/day3-ramen", "art/diary/day4-rain", "art/diary/day5-sign"];

    [Theory]
    [MemberData(nameof(Languages))]
    public void Diary(string language)
    {
        using var rig = Rig(language, Doodles);
        var holder = rig.Add(new SceneObject("Diary Parent").Fill());
        var (o, diary) = DiaryTemplate.Build(holder, holder);
        holder.Children.Add(o);
        diary.ToggleToOn(false);
        var t = SampleTexts.Diary[language];
        for (var i = 0; i < 4; i++)
        {
            // Pads the day number to 32 characters, so day 1 becomes 31 times "a" followed by "1".
            // The ids stay distinct, and the fifth day's row of "e" cannot clash with them.
            var guid = $"{i + 1}".PadLeft(32, 'a');
            diary.StartType(i, true, t[i], rig.Cache(guid, Doodles[i]), guid);
        }
        // The fifth day is being written: a syllable half composed, in coral.
        diary.StartType(4, false, t[4], rig.Cache(new string('e', 32), Doodles[4]), new string('e', 32));
        // Stops in the middle of the typing. The check after the picture makes sure that it really
        // was still running, since a finished line would show no half-written syllable.
        rig.StepSeconds(0.75f);
        rig.SavePicture($"diary-{language}");
        Assert.True(diary.IsTypeCoroutineRunning);

        // The second page, with its eight days still to come, and the first of them being written.
        diary.StartType(7, true, t[0], null, "");
        rig.Steps(2);
        rig.SavePicture($"diary-second-page-{language}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Profile_card(string language)
    {
        using var rig = Rig(language);
        var (o, card) = ProfileCardTemplate.Build();
        rig.Add(o);
        // Uses the same parser that the popup button's data goes through below, so the sample also
        // tests the text's layout by eye.
        var data = ProfileGroup.ParseProfileText(SampleTexts.Profile[language]);
        card.SetProfileSpriteAndText(data, StoryRig.Loaded(Jun), detailUnlocked: true);
        card.SetUnlocked(ProfileGroup.UnlockedType.Profile);
        card.ShowBg = true;
        card.AnchorSide = ProfileGroup.ProfileAnchorSide.Center;
        card.SetProfileSide(rightSide: false);
        card.SetScrollViewTop();
        // Sets a target and not the alpha itself, so the card is still on its way after six steps
        // and the first picture catches it moving.
        card.CanvasGroupAlpha.SetTargetAlpha(1);
        rig.Steps(6);
        rig.SavePicture($"profile-card-sliding-{language}");
        rig.StepSeconds(0.6f);
        // Scrolls to the top again once the card has come to rest, so that the second picture
        // starts at the first line.
        card.SetScrollViewTop();
        rig.Steps(2);
        rig.SavePicture($"profile-card-{language}");
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void Tip_card_locked_and_the_archive_icons(string language)
    {
        using var rig = Rig(language, "art/props/phone", "art/props/keys", "art/props/umbrella");
        var (o, card) = ProfileCardTemplate.Build();
        rig.Add(o);
        card.AnchorSide = ProfileGroup.ProfileAnchorSide.Side;
        card.SetProfileSide(rightSide: false);
        card.SetTipText(SampleTexts.Tip[language]);
        card.SetDetailFullImage(StoryRig.Loaded("art/props/phone"));
        // Locked after the text and the image are set, so the picture shows how a lock covers a
        // card that has content.
        card.SetLocked(ProfileGroup.LockedType.Full);
        card.CanvasGroupAlpha.SetAlphaImmediately(1);
        var grid = rig.Add(new SceneObject("Archive Grid")
        {
            Components =
            {
                new GridLayoutGroup
                {
                    // Three columns for six icons make two rows, which is where the grid's size
                    // comes from: three cells and two gaps wide, two cells and one gap high.
                    CellSize = new(DictionaryIconTemplate.Size, DictionaryIconTemplate.Size),
                    Spacing = new(Theme.Gap, Theme.Gap),
                    Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = 3,
                },
                new DictionaryGridScrollView(),
            },
        }.At(Anchor.Left, Theme.Margin * 2, 0, 3 * DictionaryIconTemplate.Size + 2 * Theme.Gap, 2 * DictionaryIconTemplate.Size + Theme.Gap, Anchor.Left));
        string[] pictures = [Jun, "art/props/phone", "art/props/keys", "art/props/umbrella", Tamsi, Photo];
        for (var i = 0; i < pictures.Length; i++)
        {
            // Indexes 0 to 2 are unlocked and 3 to 5 locked. Index 4 alone gets the grayscale
            // option, so it can be compared with its two locked neighbours in the same row.
            var icon = DictionaryIconTemplate.Build(alwaysUnlockGrayscaleIcon: i == 4);
            icon.Object.SetParent(grid);
            icon.Unlocked = i < 3;
            icon.SetIconSprite($"entry {i}", StoryRig.Loaded(pictures[i]));
            // The dot goes on an unlocked icon, between two without one.
            if (i == 1)
                icon.ShowRedDot();
        }
        // The button is built around the same card, so the card has to exist first.
        var (buttonObject, button) = ProfilePopupButtonTemplate.Build(card);
        rig.Add(buttonObject);
        button.ShowButton(false, ProfileGroup.ParseProfileText(SampleTexts.Profile[language]), StoryRig.Loaded(Jun));
        // Leaves time for the button and the icons to settle before the single picture is taken.
        rig.StepSeconds(0.6f);
        rig.SavePicture($"tip-card-locked-and-icons-{language}");
    }
}
