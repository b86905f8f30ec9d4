using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The toast of a screen layer: a cream pill at the top centre, as wide as its message, with a coral ring, a mark
/// or the gem for the kinds that need them. Its animations bring it in and take it out.
/// </summary>
public static class ShortMessageTemplate
{
    public const string PillName = "Pill";
    public const string AccentName = "Error Ring";
    public const string MarkName = "Error Mark";
    public const string GemName = "Gem";

    const float MarkSize = 60;

    public static (SceneObject Object, ShortMessage Toast) Build(string name = "Short Message")
    {
        var text = Label(TextStyle.Button, Theme.Ink);
        text.Wrap = false;
        text.AutoSize = false;
        var gem = Picture(Art.Gem);
        var fader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var animator = new Animator { Controller = ToastAnimations.Controller() };
        var toast = new ShortMessage { CanvasGroupAlpha = fader, Text = text, Animator = animator, IconImage = gem, AppearTime = Theme.ToastSeconds };

        var pill = new SceneObject(PillName)
        {
            Components =
            {
                new CanvasGroup { Alpha = 0 },
                new HorizontalLayoutGroup
                {
                    Padding = new Offsets(Theme.ToastHeight / 2, Theme.ToastHeight / 2),
                    Spacing = Theme.Gap / 2,
                    ChildAlignment = TextAlignment.Center,
                    ChildControlWidth = true,
                    ChildControlHeight = false,
                    ChildForceExpandWidth = false,
                    ChildForceExpandHeight = false,
                },
                new ContentSizeFitter { HorizontalFit = FitMode.PreferredSize },
            },
            Children =
            {
                Layer(Box("Ring", Face(Theme.Coral, Theme.ToastHeight / 2 + Theme.Outline), shadow: false), -Theme.Outline, AccentName),
                Layer(Box("Face", Face(Theme.Cream, Theme.ToastHeight / 2)), 0),
                Mark(),
                Icon(GemName, gem),
                new SceneObject("Text") { Components = { text } }.Centered(0, Theme.ToastHeight),
            },
        }.At(Anchor.Top, 0, -Theme.BelowTopButtons, 0, Theme.ToastHeight);

        var root = new SceneObject(name)
        {
            Components = { new CanvasGroup { Alpha = 0, Interactable = false, BlocksRaycasts = false }, fader, toast, animator },
            Children = { pill },
        }.Fill();
        return (root, toast);
    }

    /// <summary>A shape behind the row that follows the pill's size, outside the layout.</summary>
    static SceneObject Layer(SceneObject shape, float inset, string? name = null)
    {
        if (name is not null)
            shape.Name = name;
        shape.Components.Add(new LayoutElement { IgnoreLayout = true });
        return shape.Fill(inset, inset, inset, inset);
    }

    /// <summary>A coral disc with a white exclamation mark.</summary>
    static SceneObject Mark()
    {
        var mark = Label(TextStyle.Button, Theme.White, text: "!");
        var disc = Box(MarkName, Face(Theme.Coral, MarkSize / 2), shadow: false);
        disc.Components.Add(new LayoutElement { PreferredWidth = MarkSize, PreferredHeight = MarkSize, MinWidth = MarkSize, FlexibleWidth = 0 });
        disc.Children.Add(Text("Mark", mark));
        return disc.Centered(MarkSize, MarkSize);
    }
}
