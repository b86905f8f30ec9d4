using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The profile card: a cream card over an ink veil with a round picture, the name in coral and the short description
/// in its head, bullet points and a detail text below; or, for a tip, the tip's text over its picture. A locked card
/// shows a coral lock and no detail. The card slides in from the side it stands on.
/// </summary>
public static class ProfileCardTemplate
{
    public const string Name = "Profile Group";

    const float CardWidth = 1300, CardHeight = 1040, PictureSize = 260, LockSize = 120;
    const float BandHeight = 2 * Theme.LargeCorner;
    const float SlideDistance = 360, SlideSeconds = 0.35f;
    const float TipPictureHeight = 560;

    /// <summary>Where the card stands for a speaker on the left; the other side mirrors it.</summary>
    const float CardX = 0;

    /// <summary>How far the card stands below the centre, so that its band clears the corner buttons above it.</summary>
    const float CardDrop = 60;

    public static (SceneObject Object, ProfileGroup Card) Build()
    {
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var group = new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false };
        var veilFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var veil = Scrim("Details Bg");
        veil.Components.Add(new CanvasGroup { Alpha = 0 });
        veil.Components.Add(veilFader);

        var header = Header(PictureSize, TextStyle.Dialogue, TextStyle.Button, out var headerGroup);
        var bullets = new SceneObject("Bullets") { Components = { Column(Theme.Gap / 2) } };
        var bulletGroup = new ProfileBulletGroup { BulletTemplate = () => Bullet(TextStyle.Button, BulletDot) };
        bullets.Components.Add(bulletGroup);
        var detail = ChatLineTemplate.Plain(TextStyle.Button, Theme.Ink, TextAlignment.TopLeft);
        detail.Bold = false;
        var tip = ChatLineTemplate.Plain(TextStyle.Button, Theme.Ink, TextAlignment.TopLeft);
        tip.Bold = false;
        var fullImage = new Image { PreserveAspect = true, RaycastTarget = false };

        var profileLook = new SceneObject("Profile Look")
        {
            Components = { Column(Theme.Margin) },
            Children = { header, bullets, new SceneObject("Detail") { Components = { detail } } },
        };
        var tipLook = new SceneObject("Tip Look")
        {
            Components = { Column(Theme.Margin) },
            Children =
            {
                new SceneObject("Tip") { Components = { tip } },
                new SceneObject("Full Picture") { Components = { fullImage, new LayoutElement { PreferredHeight = TipPictureHeight } } },
            },
        };
        var lockMark = Lock();
        var toggles = Looks(profileLook, tipLook, lockMark);

        var content = new SceneObject("Content") { Components = { Column(Theme.Margin, Theme.CardPadding), new ContentSizeFitter { VerticalFit = FitMode.PreferredSize } }, Children = { profileLook, tipLook } };
        var c = content.Rect;
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = Vector2.One;
        c.Pivot = new Vector2(0.5f, 1);
        c.SizeDelta = Vector2.Zero;
        var scroll = new ScrollRect { Content = c, Horizontal = false };

        var place = new SceneObject("Card Place").Centered(CardWidth, CardHeight);
        place.Rect.AnchoredPosition = new Vector2(CardX, -CardDrop);
        var negation = new HorizontalXNegation { RectTransform = place.Rect };
        place.Components.Add(negation);
        var card = Box("Card", Face(Theme.Cream, Theme.LargeCorner), outline: Theme.Ink).Fill();
        card.Components.Add(new Button { Transitions = false });
        card.Children.Add(Garland(new SceneObject("Band") { Components = { Face(Theme.Coral, Theme.LargeCorner - Theme.Outline) } }.Band(top: true, BandHeight, Theme.Outline).Inset(Theme.Outline, 0)));
        card.Children.Add(new SceneObject("Scroll View") { Components = { new Image { Color = Theme.Cream, CornerRadius = Theme.Corner }, new Mask(), scroll }, Children = { content } }
            .Fill(Theme.Outline, Theme.Outline, Theme.Outline, BandHeight + Theme.Outline));
        card.Children.Add(lockMark.At(Anchor.Top, 0, -Theme.Outline - BandHeight / 2, LockSize, LockSize, Anchor.Center));
        place.Children.Add(card);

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
            Rt = place.Rect,
            TipText = tip,
        };
        void Close()
        {
            profile.PlayCloseSound();
            profile.Close();
        }
        // A tap beside the card closes it as the cross does.
        var veilButton = new Button { Transitions = false };
        veilButton.OnClick.AddListener(Close);
        veil.Components.Add(veilButton);
        card.Children.Add(LogPopupTemplate.CloseButton(Close)
            .At(Anchor.TopRight, -Theme.Outline - BandHeight / 2, -Theme.Outline - BandHeight / 2, Theme.TouchSize, Theme.TouchSize, Anchor.Center));
        card.Components.Add(new SlideOnShow
        {
            Group = group,
            Target = card.Rect,
            Distance = SlideDistance,
            Seconds = SlideSeconds,
            Side = () => place.Rect.AnchoredPosition.X <= 0 ? -1 : 1,
        });

        var root = new SceneObject(Name)
        {
            Components = { group, fader, profile, toggles },
            Children = { veil, place },
        }.Fill();
        return (root, profile);
    }

    /// <summary>Where the paper stars sit along the band's thread, from its middle, and how big each is; the middle stays free for the lock.</summary>
    static readonly (float X, float Y, float Size)[] GarlandStars =
        [(-455, -6, 66), (-330, 2, 50), (-205, -4, 60), (205, -4, 60), (330, 2, 50), (455, -6, 66)];

    const float ThreadWidth = 1000, ThreadThickness = 4, ThreadRise = 6;

    /// <summary>A string of paper stars across the band, as the store hangs them, so the head of every card is finished.</summary>
    static SceneObject Garland(SceneObject band)
    {
        band.Children.Add(new SceneObject("Thread") { Components = { new Image { Color = Theme.Cream.WithAlpha(0.55f), RaycastTarget = false, CornerRadius = ThreadThickness / 2 } } }
            .At(Anchor.Center, 0, ThreadRise, ThreadWidth, ThreadThickness, Anchor.Center));
        foreach (var (x, y, size) in GarlandStars)
            band.Children.Add(Icon("Paper Star", Picture(StoryLook.StarIcon), size).At(Anchor.Center, x, y, size, size, Anchor.Center));
        return band;
    }

    /// <summary>The four looks: unlocked and locked profile, unlocked and locked tip; each toggle shows its parts.</summary>
    static DorvToggleGroup Looks(SceneObject profileLook, SceneObject tipLook, SceneObject lockMark)
    {
        (bool Profile, bool Locked)[] looks = [(true, false), (true, true), (false, false), (false, true)];
        var toggles = looks.Select(look =>
        {
            var toggle = new DorvToggle { InitiallyOn = false };
            toggle.OnTurnOn.AddListener(() =>
            {
                profileLook.SetActive(look.Profile);
                tipLook.SetActive(!look.Profile);
                lockMark.SetActive(look.Locked);
            });
            return toggle;
        }).ToList();
        return new DorvToggleGroup { ToggleList = toggles };
    }

    /// <summary>A round picture beside a name and a short description, at the sizes asked.</summary>
    public static SceneObject Header(float pictureSize, TextStyle nameStyle, TextStyle descriptionStyle, out ProfileHeaderGroup headerGroup)
    {
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var name = ChatLineTemplate.Plain(nameStyle, Theme.Coral, TextAlignment.BottomLeft);
        name.Bold = true;
        var description = ChatLineTemplate.Plain(descriptionStyle, Theme.Ink, TextAlignment.TopLeft);
        description.Bold = false;
        // A portrait is drawn large so that the frame holds its face; a thing is drawn whole.
        var portrait = new PictureFraming(new Vector2(pictureSize * 2.3f, pictureSize * 3.45f), new Vector2(0, pictureSize * 0.69f));
        var thing = new PictureFraming(new Vector2(pictureSize, pictureSize), Vector2.Zero);
        headerGroup = new ProfileHeaderGroup { ProfileImage = picture, ProfileName = name, ProfileShortDesc = description, PortraitFraming = portrait, ThingFraming = thing };
        var figure = new SceneObject("Picture") { Components = { picture } };
        var f = figure.Rect;
        f.AnchorMin = f.AnchorMax = f.Pivot = new Vector2(0.5f, 1);
        f.SizeDelta = portrait.Size;
        f.AnchoredPosition = portrait.Position;
        var frame = new SceneObject("Frame")
        {
            Components = { Face(Theme.Sun.WithAlpha(0.45f), pictureSize / 2), new Mask(), new LayoutElement { MinWidth = pictureSize, PreferredWidth = pictureSize, MinHeight = pictureSize, PreferredHeight = pictureSize, FlexibleWidth = 0 } },
            Children = { figure },
        };
        var words = new SceneObject("Words")
        {
            Components = { Column(Theme.Gap / 2), new LayoutElement { FlexibleWidth = 1 } },
            Children = { new SceneObject("Name") { Components = { name } }, new SceneObject("Short Description") { Components = { description } } },
        };
        return new SceneObject("Header")
        {
            Components =
            {
                headerGroup,
                Row(Theme.Margin),
            },
            Children = { frame, words },
        };
    }

    /// <summary>One bullet point: a coral dot beside a line in the style asked.</summary>
    internal static SceneObject Bullet(TextStyle style, float dotSize)
    {
        var text = ChatLineTemplate.Plain(style, Theme.Ink, TextAlignment.TopLeft);
        text.Bold = false;
        var dot = new SceneObject("Dot") { Components = { Face(Theme.Coral, dotSize / 2), new LayoutElement { MinWidth = dotSize, PreferredWidth = dotSize, PreferredHeight = dotSize, FlexibleWidth = 0 } } };
        return new SceneObject("Bullet")
        {
            Components = { Row(Theme.Gap), new ProfileBullet { ProfileBulletText = text } },
            Children = { dot, new SceneObject("Text") { Components = { text, new LayoutElement { FlexibleWidth = 1 } } } },
        };
    }

    const float BulletDot = 20;

    /// <summary>Children side by side at their preferred widths, centred on the row's height.</summary>
    internal static HorizontalLayoutGroup Row(float spacing) => new()
    {
        Spacing = spacing,
        ChildAlignment = TextAlignment.Left,
        ChildControlWidth = true,
        ChildControlHeight = true,
        ChildForceExpandWidth = false,
        ChildForceExpandHeight = false,
    };

    static SceneObject Lock()
    {
        var mark = Picture(StoryArt.Lock);
        mark.Color = Theme.White;
        mark.Recolor = true;
        var disc = Box("Lock", Face(Theme.Coral, LockSize / 2));
        disc.Children.Add(Icon("Mark", mark, LockSize / 2));
        return disc;
    }

    /// <summary>Children one below the other at the column's full width.</summary>
    internal static VerticalLayoutGroup Column(float spacing, float padding = 0) => new()
    {
        Padding = new Offsets(padding, padding, padding, padding),
        Spacing = spacing,
        ChildAlignment = TextAlignment.TopLeft,
        ChildControlWidth = true,
        ChildControlHeight = true,
        ChildForceExpandWidth = true,
        ChildForceExpandHeight = false,
    };
}
