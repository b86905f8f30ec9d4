/*
 * Builds a card whose scrolling view and locked view fill the same area, with only one of them
 * meant to show at a time. The scrolling view holds a profile layout and a tip layout, and the
 * toggles made by Looks choose between the four combinations of layout and lock. Build creates the
 * labels, images and faders first, places them in the tree, and then hands references to them to a
 * ProfileGroup, through which the card is filled later. The header comes from ProfileCardTemplate
 * for portraits and from ThingHeader otherwise.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The detail card beside an archive tab's grid: a paper card that scrolls, showing the chosen entry as a profile
/// (round picture, name and short description, bullet points, the detail text once unlocked) or as a tip (its text
/// over a full-width picture), and a padlock with a hint while the entry is locked.
/// </summary>
public static class ArchiveDetailTemplate
{
    public const string Name = "Detail Card";
    public const string ProfileLookName = "Profile Look";
    public const string TipLookName = "Tip Look";
    public const string LockedLookName = "Locked Look";

    const float PictureSize = 150, LockSize = 120, TipPictureHeight = 260, BulletDot = 16, ThingInset = 14;

    /// <summary>
    /// The caller places the returned card, while the returned ProfileGroup is already a component
    /// on it. The portraits flag picks the header, and fullWhenLocked only picks which locked look
    /// is the initial one; the archive page sets the first for its profile tab and the second for
    /// its app tab.
    /// </summary>
    public static (SceneObject Object, ProfileGroup Card) Build(bool fullWhenLocked, bool portraits)
    {
        // The target and the canvas group's own alpha both start at 0, so the veil begins hidden
        // with no fade to run.
        var veilFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var veil = new SceneObject("Details Bg") { Components = { new CanvasGroup { Alpha = 0 }, veilFader } }.Fill();
        // Both branches fill headerGroup, so the wiring further down is the same for either
        // header.
        var header = portraits
            ? ProfileCardTemplate.Header(PictureSize, TextStyle.Button, TextStyle.Small, out var headerGroup)
            : ThingHeader(out headerGroup);
        var bullets = new SceneObject("Bullets") { Components = { ProfileCardTemplate.Column(Theme.Gap / 2) } };
        // A factory rather than a finished object: each call builds another bullet, so the group
        // can make as many as an entry needs.
        var bulletGroup = new ProfileBulletGroup { BulletTemplate = () => ProfileCardTemplate.Bullet(TextStyle.Small, BulletDot) };
        bullets.Components.Add(bulletGroup);
        var detail = ChatLineTemplate.Plain(TextStyle.Small, Theme.Ink, TextAlignment.TopLeft);
        detail.Bold = false;
        var tip = ChatLineTemplate.Plain(TextStyle.Small, Theme.Ink, TextAlignment.TopLeft);
        tip.Bold = false;
        // The component starts disabled, and nothing in this class enables it. It is handed to the
        // profile group as DetailFullImage.
        var fullImage = new Image { PreserveAspect = true, RaycastTarget = false, Enabled = false };

        var profileLook = new SceneObject(ProfileLookName)
        {
            Components = { ProfileCardTemplate.Column(Theme.Margin) },
            Children = { header, bullets, new SceneObject("Detail") { Components = { detail } } },
        };
        var tipLook = new SceneObject(TipLookName)
        {
            Components = { ProfileCardTemplate.Column(Theme.Margin) },
            Children =
            {
                new SceneObject("Full Picture") { Components = { fullImage, new LayoutElement { PreferredHeight = TipPictureHeight } } },
                new SceneObject("Tip") { Components = { tip } },
            },
        };
        // The size fitter takes the content's height from its column, which gives the scroll view
        // its range when the text is long.
        var content = new SceneObject("Content")
        {
            Components = { ProfileCardTemplate.Column(Theme.Margin, Theme.CardPadding), new ContentSizeFitter { VerticalFit = FitMode.PreferredSize } },
            Children = { profileLook, tipLook },
        };
        var c = content.Rect;
        // Anchored along the parent's top edge with the pivot on that edge, so the content starts
        // at the top and grows downward as the fitter changes its height. The zero size delta
        // keeps it as wide as the view.
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = Vector2.One;
        c.Pivot = new Vector2(0.5f, 1);
        c.SizeDelta = Vector2.Zero;
        var scroll = new ScrollRect { Content = c, Horizontal = false };
        // The paper image also gives the mask its shape, so scrolled text is cut off at the card's
        // rounded corners.
        var scrollView = new SceneObject("Scroll View") { Components = { new Image { Color = MenuLook.Paper, CornerRadius = Theme.Corner }, new Mask(), scroll }, Children = { content } }.Fill();

        var lockedLook = Column(LockedLookName, Theme.Gap,
                Icon("Lock", TintedPicture(MenuArt.Lock, MenuLook.Muted), LockSize).Tall(LockSize + Theme.Margin),
                Localized("Title", "아직 발견하지 못했어요", TextStyle.Button, Theme.Ink).Tall(80),
                Localized("Hint", "이야기가 진행되면 이곳이 하나씩 채워집니다.", TextStyle.Small, MenuLook.Muted).Tall(200))
            .Fill(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin * 2);
        // The handlers capture these objects, so the looks must be built before this call.
        var toggles = Looks(profileLook, tipLook, scrollView, lockedLook, fullWhenLocked);

        var card = Box(Name, Face(MenuLook.Paper, Theme.Corner), shadow: false);
        // The story's card moves to the speaker's side; this one stands still, so the side marker moves alone.
        var side = new SceneObject("Side").Centered(0, 0);
        var place = side.Rect;
        // The negation and the profile group's Rt share the marker's rect, not the card's, so
        // changing the card's position elsewhere does not go through either of them.
        var negation = new HorizontalXNegation { RectTransform = place };
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 1 };
        card.Components.Add(new CanvasGroup());
        card.Components.Add(fader);
        side.Components.Add(negation);
        card.Children.Add(side);
        card.Children.Add(veil);
        card.Children.Add(scrollView);
        card.Children.Add(lockedLook);
        var profile = new ProfileGroup
        {
            DictionaryDetailsBg = veilFader,
            CanvasGroupAlpha = fader,
            ProfileHeaderGroup = headerGroup,
            DetailFullImage = fullImage,
            ProfileBulletGroup = bulletGroup,
            ProfileDetailText = detail,
            ToggleGroup = toggles,
            HorizontalXNegation = negation,
            ScrollView = scroll,
            Rt = place,
            TipText = tip,
        };
        card.Components.Add(profile);
        card.Components.Add(toggles);
        return (card, profile);
    }

    /// <summary>The card's four looks in the profile card's order: profile, locked profile, tip, locked tip.</summary>
    static DorvToggleGroup Looks(SceneObject profileLook, SceneObject tipLook, SceneObject scrollView, SceneObject lockedLook, bool fullWhenLocked)
    {
        (bool Profile, bool Locked)[] looks = [(true, false), (true, true), (false, false), (false, true)];
        // A toggle's place in this list is its index in the group, so the order must agree with
        // the index constants in ProfileGroup. ToList creates the four toggles once; a lazy query
        // would build new ones each time it was enumerated.
        var toggles = looks.Select(look =>
        {
            var toggle = new DorvToggle { InitiallyOn = false };
            toggle.OnTurnOn.AddListener(() =>
            {
                // Each look sets all four objects, so the result does not depend on the look
                // before it and no turn-off handler is needed. For (true, true) the profile layout
                // is active but its scroll view is hidden, and the padlock shows; a locked tip
                // therefore looks the same on screen as a locked profile.
                profileLook.SetActive(look.Profile);
                tipLook.SetActive(!look.Profile);
                scrollView.SetActive(!look.Locked);
                lockedLook.SetActive(look.Locked);
            });
            return toggle;
        }).ToList();
        // Both choices are locked looks, so the card opens on the padlock until another toggle is
        // turned on.
        var initial = fullWhenLocked ? ProfileGroup.LockedFullIndex : ProfileGroup.LockedProfileIndex;
        return new DorvToggleGroup { ToggleList = toggles, InitialActiveToggleIndex = initial };
    }

    /// <summary>A thing's whole picture in a round frame beside its name and short description; people are cropped to their faces instead.</summary>
    static SceneObject ThingHeader(out ProfileHeaderGroup headerGroup)
    {
        // Keeping the aspect shows the whole picture undistorted, whatever its proportions.
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var name = ChatLineTemplate.Plain(TextStyle.Button, Theme.Coral, TextAlignment.BottomLeft);
        name.Bold = true;
        var description = ChatLineTemplate.Plain(TextStyle.Small, Theme.Ink, TextAlignment.TopLeft);
        description.Bold = false;
        headerGroup = new ProfileHeaderGroup { ProfileImage = picture, ProfileName = name, ProfileShortDesc = description };
        // A corner radius of half the side, 75 of 150, turns the square into a circle. Equal
        // minimum and preferred sizes with no flexible width keep a long name from squeezing it.
        // The inset of 14 on each side leaves 122 by 122 for the picture.
        var frame = new SceneObject("Frame")
        {
            Components = { Face(Theme.Sun.WithAlpha(0.45f), PictureSize / 2), new LayoutElement { MinWidth = PictureSize, PreferredWidth = PictureSize, MinHeight = PictureSize, PreferredHeight = PictureSize, FlexibleWidth = 0 } },
            Children = { new SceneObject("Picture") { Components = { picture } }.Fill(ThingInset, ThingInset, ThingInset, ThingInset) },
        };
        // The flexible width gives the words whatever the row has left beside the fixed frame.
        var words = new SceneObject("Words")
        {
            Components = { ProfileCardTemplate.Column(Theme.Gap / 2), new LayoutElement { FlexibleWidth = 1 } },
            Children = { new SceneObject("Name") { Components = { name } }, new SceneObject("Short Description") { Components = { description } } },
        };
        return new SceneObject("Header")
        {
            Components =
            {
                headerGroup,
                ProfileCardTemplate.Row(Theme.Margin),
            },
            Children = { frame, words },
        };
    }
}
