/*
 * Builds the messenger's scene tree and returns its root with the Messenger component that drives
 * it. Build sets up an empty, scrollable column for chat lines and gives the Messenger that
 * column, its scroll view and a factory for each kind of line. The phone's frame, top bar and
 * masked wall are then put around the column, and a button on the phone passes taps to the
 * Messenger.
 */
using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The in-story messenger: a phone in the middle of the story screen with an ink frame, a coral top bar and a pale
/// chat wall whose lines scroll up as new ones arrive. A tap anywhere on the phone goes on with the story.
/// </summary>
public static class MessengerTemplate
{
    public const string Name = "Messenger";

    const float PhoneWidth = 1180, PhoneHeight = 1200, BarHeight = 110, WallInset = 18;
    const float DotSize = 22;
    static readonly Color Wall = Color.Hex("#F1EDF8");

    public static (SceneObject Object, Messenger Messenger) Build()
    {
        // Speed is the inverse of the duration, so a full fade from 0 to 1 takes FadeSeconds.
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        var content = new SceneObject("Chat Lines")
        {
            Components =
            {
                new VerticalLayoutGroup
                {
                    Padding = new Offsets(Theme.Margin, Theme.Margin, Theme.Margin, Theme.Margin),
                    Spacing = Theme.Margin,
                    ChildControlWidth = true,
                    ChildControlHeight = true,
                    ChildForceExpandWidth = true,
                    ChildForceExpandHeight = false,
                },
                new ContentSizeFitter { VerticalFit = FitMode.PreferredSize },
            },
        };
        // Anchored across the wall's top edge with the pivot at the top: the width follows the
        // wall, while the size fitter sets the height and new lines extend the column downwards.
        var c = content.Rect;
        c.AnchorMin = new Vector2(0, 1);
        c.AnchorMax = Vector2.One;
        c.Pivot = new Vector2(0.5f, 1);
        c.SizeDelta = Vector2.Zero;

        var scroll = new ScrollRect { Content = c, Horizontal = false };
        // The templates are functions, not finished objects, so each call yields a new line for
        // its side.
        var messenger = new Messenger
        {
            LeftLineTemplate = () => ChatLineTemplate.Build(ChatSide.Left),
            RightLineTemplate = () => ChatLineTemplate.Build(ChatSide.Right),
            SystemLineTemplate = () => ChatLineTemplate.Build(ChatSide.System),
            ChatLineParent = content,
            CanvasGroupAlpha = fader,
            ScrollRect = scroll,
        };
        // The button belongs to the whole phone, so the bar and the frame count as well as the
        // wall.
        var tap = new Button { Transitions = false };
        tap.OnClick.AddListener(messenger.ContinueDialog);

        // The corner radius is reduced by the inset so that the wall's corners run parallel to the
        // frame's. The mask clips lines scrolled past the edge, and the top inset of 128 leaves
        // room for the bar.
        var wall = new SceneObject("Wall")
        {
            Components = { new Image { Color = Wall, CornerRadius = Theme.LargeCorner - WallInset }, new Mask(), scroll },
            Children = { content },
        }.Fill(WallInset, WallInset, WallInset, BarHeight + WallInset);

        var phone = Box("Phone", Face(Theme.Ink, Theme.LargeCorner));
        phone.Components.Add(tap);
        phone.Children.Add(Bar());
        phone.Children.Add(wall);

        var root = new SceneObject(Name)
        {
            Components = { new CanvasGroup { Alpha = 0 }, fader, messenger },
            Children = { phone.Centered(PhoneWidth, PhoneHeight) },
        }.Fill();
        return (root, messenger);
    }

    /// <summary>The phone's top bar: a speaker slot and three coral dots of an app that is talking.</summary>
    static SceneObject Bar()
    {
        var bar = new SceneObject("Bar").Band(top: true, BarHeight);
        bar.Children.Add(new SceneObject("Speaker Slot") { Components = { Face(Theme.Cream.WithAlpha(0.35f), DotSize / 2) } }
            .At(Anchor.Center, 0, 0, 5 * DotSize, DotSize));
        // Dots start 1.6 diameters apart, 35.2 units, which leaves 13.2 between them. The first is
        // coral and the other two are half-transparent cream.
        for (var i = 0; i < 3; i++)
            bar.Children.Add(new SceneObject($"Dot {i}") { Components = { Face(i == 0 ? Theme.Coral : Theme.Cream.WithAlpha(0.5f), DotSize / 2) } }
                .At(Anchor.Left, Theme.Margin + i * 1.6f * DotSize, 0, DotSize, DotSize, Anchor.Left));
        return bar;
    }
}
