/*
 * Assembles the diary's scene tree in code and returns its root with the DiaryCanvas that runs it.
 * Build makes the day cards first, deals them out to the pages, then creates the DiaryCanvas
 * around those same cards and page faders; the left page and the close button come after it
 * because their handlers call into it. The pages lie on top of each other in the same area, and
 * their alphas decide which one is seen. The caller supplies the two parent objects, which are
 * handed on to the DiaryCanvas.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// Tamsi's diary: an open notebook of cream paper with an ink cover edge. The left page has the diary's mark and the
/// month's calendar with buttons to turn the pages; the right page holds the days, seven on the first page and eight
/// on the second, each written by the story as it happens.
/// </summary>
public static class DiaryTemplate
{
    public const string Name = "Diary";
    public const int DayCount = 3 * DiaryCanvas.DaysPerChapter;

    const float BookWidth = 2360, BookHeight = 1080, LeftPageWidth = 640, SpineWidth = 6;

    /// <summary>
    /// How far the notebook sits below the screen's centre, so that its top edge, and the close button inside it,
    /// stay clear of the corner buttons that are drawn above every layer.
    /// </summary>
    const float BookDrop = 68;
    const float MarkSize = 120, PageButtonSize = 112;
    /// <summary>
    /// Four cards of 400 with three gaps of 24 take 1672 of the 1714 units right of the spine, and
    /// two rows take 1024 of the book's 1080. A fifth column or a third row would not fit.
    /// </summary>
    const int Columns = 4;
    const float DayGap = 24;
    static readonly Color Paper = Color.Hex("#FBF1DE");

    public static (SceneObject Object, DiaryCanvas Diary) Build(SceneObject manualParent, SceneObject eventParent)
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        // ToList builds the cards once. Left as a lazy query, it would build a new set at each
        // enumeration, and the cards on the pages would not be the ones the DiaryCanvas holds.
        var days = Enumerable.Range(1, DayCount).Select(DiaryDayTemplate.Build).ToList();
        // Integer division: fifteen days on two pages give 7.
        var perPage = DayCount / DiaryCanvas.PageCount;
        var pages = new List<(SceneObject Object, CanvasGroupAlpha Fader)>();
        for (var p = 0; p < DiaryCanvas.PageCount; p++)
        {
            // The last page takes whatever is left, so the remainder of the division is not lost:
            // page 0 takes days 1 to 7, page 1 skips seven and takes 8 to 15.
            var onPage = p == DiaryCanvas.PageCount - 1 ? days.Skip(p * perPage) : days.Skip(p * perPage).Take(perPage);
            pages.Add(Page(p, onPage));
        }
        var diary = new DiaryCanvas
        {
            DiaryParentManual = manualParent,
            DiaryParentEvent = eventParent,
            DiaryDayItems = days,
            CanvasGroupAlpha = fader,
            PageAlphaList = [.. pages.Select(p => p.Fader)],
        };

        var book = Box("Notebook", Face(Paper, Theme.LargeCorner), outline: Theme.Ink);
        // With no listener and no transitions, this button takes taps on the bare paper and shows
        // no reaction to them.
        book.Components.Add(new Button { Transitions = false });
        book.Children.Add(LeftPage(diary));
        book.Children.Add(new SceneObject("Spine") { Components = { new Image { Color = Theme.Ink.WithAlpha(0.18f), RaycastTarget = false } } }
            .At(Anchor.Left, LeftPageWidth, 0, SpineWidth, BookHeight - 2 * Theme.Margin));
        // The left inset of 646 keeps the pages clear of the left page and the spine.
        var right = new SceneObject("Days").Fill(LeftPageWidth + SpineWidth, 0, 0, 0);
        foreach (var (page, _) in pages)
            right.Children.Add(page);
        book.Children.Add(right);
        // Added to the book last, so that it lies above the left page and the day pages.
        var close = LogPopupTemplate.CloseButton(diary.OnClickClose)
            .At(Anchor.TopLeft, Theme.Margin / 2, -Theme.Margin / 2, Theme.TouchSize, Theme.TouchSize);
        // The same group instance goes on the button and to the component that writes its alpha
        // and touch flags; with two separate groups the button would not hide.
        var closeGroup = new CanvasGroup();
        close.Components.Add(closeGroup);
        close.Components.Add(new HiddenWhileTheStoryHoldsTheDiary { Diary = diary, Group = closeGroup });
        book.Children.Add(close);

        // The alpha starts at 0, equal to the fader's initial target, so the diary is hidden from
        // the start without a fade-out.
        var root = new SceneObject(Name)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, diary },
            Children = { Scrim(), book.At(Anchor.Center, 0, -BookDrop, BookWidth, BookHeight) },
        }.Fill();
        return (root, diary);
    }

    static (SceneObject Object, CanvasGroupAlpha Fader) Page(int index, IEnumerable<DiaryDayItem> days)
    {
        // Target and starting alpha are set alike, 1 for the first page and 0 for the others, so
        // no page fades when the diary is built.
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = index == 0 ? 1 : 0 };
        var page = new SceneObject($"Page {index + 1}")
        {
            Components =
            {
                new CanvasGroup { Alpha = index == 0 ? 1 : 0 },
                fader,
                new GridLayoutGroup
                {
                    CellSize = new(DiaryDayTemplate.Width, DiaryDayTemplate.Height),
                    Spacing = new(DayGap, DayGap),
                    Constraint = GridConstraint.FixedColumnCount,
                    ConstraintCount = Columns,
                    ChildAlignment = TextAlignment.Center,
                },
            },
        }.Fill();
        // The grid fills in child order, so the days must arrive in ascending order. Each item's
        // Object is the card that DiaryDayTemplate attached it to.
        foreach (var day in days)
            page.Children.Add(day.Object);
        return (page, fader);
    }

    /// <summary>The diary's mark, the calendar, and the two page buttons under it.</summary>
    static SceneObject LeftPage(DiaryCanvas diary)
    {
        var mark = Picture(StoryArt.Diary);
        mark.Color = Theme.Coral;
        mark.Recolor = true;
        var calendar = CalendarTemplate.Build(out _);
        var left = new SceneObject("Left Page").At(Anchor.Left, 0, 0, LeftPageWidth, BookHeight, Anchor.Left);
        left.Children.Add(Icon("Mark", mark, MarkSize).At(Anchor.Top, 0, -Theme.Margin - MarkSize / 2, MarkSize, MarkSize, Anchor.Center));
        // The mark ends at Margin + 120 below the page's top, so the calendar begins one Margin
        // and one Gap beneath it.
        left.Children.Add(calendar.At(Anchor.Top, 0, -2 * Theme.Margin - MarkSize - Theme.Gap, CalendarTemplate.Width, CalendarTemplate.Height));
        // The page buttons reach up to 2 * Margin + 112; the sticker stands one Margin above that.
        left.Children.Add(Sticker().At(Anchor.Bottom, 0, Theme.Margin * 3 + PageButtonSize, StickerSize, StickerSize, new(0.5f, 0)));
        // Each button sets a fixed page index instead of stepping, so pressing it again on the
        // same page asks for no other page. Their centres lie 112 to either side of the middle,
        // which leaves one button's width between them.
        left.Children.Add(PageButton("Previous Page", StoryArt.Back, () => diary.Page = 0).At(Anchor.Bottom, -PageButtonSize, Theme.Margin * 2, PageButtonSize, PageButtonSize, new(0.5f, 0)));
        left.Children.Add(PageButton("Next Page", StoryArt.Back, () => diary.Page = 1, mirrored: true).At(Anchor.Bottom, PageButtonSize, Theme.Margin * 2, PageButtonSize, PageButtonSize, new(0.5f, 0)));
        return left;
    }

    /// <summary>Tamsi's face on a round sun sticker, tilted a little as if stuck on by hand.</summary>
    static SceneObject Sticker()
    {
        var figure = new SceneObject("Tamsi") { Components = { new Image { Sprite = Art.Sprite(StoryArt.Tamsi), PreserveAspect = true, RaycastTarget = false } } };
        var f = figure.Rect;
        f.AnchorMin = f.AnchorMax = f.Pivot = new System.Numerics.Vector2(0.5f, 1);
        // The figure's frame is 690 by 1035, much larger than the sticker, and hangs from the top
        // edge. Raising it by 207 puts its top fifth above the mask, which cuts that off along
        // with everything below the disc.
        f.SizeDelta = new System.Numerics.Vector2(StickerSize * 2.3f, StickerSize * 3.45f);
        f.AnchoredPosition = new System.Numerics.Vector2(0, StickerSize * 0.69f);
        var sticker = Box("Sticker", Face(Theme.Sun, StickerSize / 2), outline: Theme.White);
        // The radius shrinks by the same outline width as the inset, so the mask stays a circle
        // and leaves the white ring uncovered.
        sticker.Children.Add(new SceneObject("Picture") { Components = { Face(Theme.Sun, StickerSize / 2 - Theme.Outline), new Mask() }, Children = { figure } }
            .Fill(Theme.Outline, Theme.Outline, Theme.Outline, Theme.Outline));
        sticker.Transform.LocalRotationDegrees = StickerTilt;
        return sticker;
    }

    const float StickerSize = 300, StickerTilt = -7;

    static SceneObject PageButton(string name, string icon, Action onClick, bool mirrored = false)
    {
        var face = Face(Theme.Coral, PageButtonSize / 2);
        var button = new Button { TargetGraphic = face, HighlightedScale = 1.06f, PressedScale = 0.92f };
        button.OnClick.AddListener(onClick);
        var arrow = Picture(icon);
        arrow.Color = Theme.White;
        arrow.Recolor = true;
        var box = Box(name, face);
        box.Components.Add(button);
        var shown = Icon("Arrow", arrow);
        // One icon serves both directions. The flip is applied to the arrow alone, so the button's
        // own box keeps its normal scale.
        if (mirrored)
            shown.Transform.LocalScale = new System.Numerics.Vector3(-1, 1, 1);
        box.Children.Add(shown);
        return box;
    }
}
