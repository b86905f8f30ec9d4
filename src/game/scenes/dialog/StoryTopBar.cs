using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Dialogue;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The pills along the top right of the story, left of the menu button: diary, backlog, auto and skip. Each stands
/// at its own place, so that the skip pill, which shows only over lines already read, leaves the others where they are.
/// </summary>
public static class StoryTopBar
{
    public const string DiaryKey = "일기";
    public const string LogKey = "기록";
    public const string AutoKey = "자동";
    public const string SkipKey = "스킵";

    const string MoveToTopMessage = "MoveToTop";

    public const float PillWidth = 230;
    public const float Y = -Theme.Margin;
    const float Step = PillWidth + Theme.Gap;
    const float RightEdge = -(Theme.Margin + MenuLook.RoundButton + Theme.Gap);

    public const float SkipX = RightEdge;
    public const float AutoX = RightEdge - Step;
    const float LogX = RightEdge - 2 * Step;
    const float DiaryX = RightEdge - 3 * Step;

    /// <summary>The bar with the auto and skip pills that the story loop keeps, and the diary and backlog pills.</summary>
    public static SceneObject Build(SceneObject auto, SceneObject skip)
    {
        var bar = new SceneObject("Story Buttons") { Components = { new CanvasGroup(), new GivesWayToTheBoard { AlsoToAnOpenShift = true } } }.Fill();
        bar.Children.Add(DiaryButton());
        bar.Children.Add(LogButton());
        bar.Children.Add(auto);
        bar.Children.Add(skip);
        return bar;
    }

    static SceneObject DiaryButton()
    {
        var guide = GuideDot();
        var opener = new DiaryPopupButton { DiaryPopupButtonGuideImage = guide.GetComponent<Image>()! };
        var pill = TextPill("Diary Button", DiaryKey, () =>
        {
            Sound.Instance?.PlayMenuOpen();
            opener.OnClick();
            // The diary's own layer comes above the story while the player reads it.
            DiaryCanvas.Instance?.SendMessageUpwards(MoveToTopMessage);
        });
        pill.Components.Add(opener);
        pill.Components.Add(new DiaryButton { Button = pill.GetComponent<Button>()! });
        pill.Children.Add(guide.Inactive());
        return pill.At(Anchor.TopRight, DiaryX, Y, PillWidth, Theme.PillHeight);
    }

    static SceneObject LogButton()
    {
        var guide = GuideDot();
        var opener = new LogPopupButton { LogPopupButtonGuideImage = guide.GetComponent<Image>()! };
        var pill = TextPill("Log Button", LogKey, () =>
        {
            Sound.Instance?.PlayMenuOpen();
            opener.OnClick();
        });
        pill.Components.Add(opener);
        pill.Children.Add(guide.Inactive());
        return pill.At(Anchor.TopRight, LogX, Y, PillWidth, Theme.PillHeight);
    }

    /// <summary>The skip switch: cream with ink letters, coral with cream ones while it runs.</summary>
    public static (SceneObject Object, FastforwardButton Button) SkipButton()
    {
        var toggle = new DorvToggle { InitiallyOn = false };
        var fader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        var skip = new FastforwardButton { CanvasGroupAlpha = fader, Toggle = toggle };
        var pill = TextPill("Skip Button", SkipKey, toggle.Toggle, out var face, out var label);
        pill.Components.Add(toggle);
        pill.Components.Add(new CanvasGroup());
        pill.Components.Add(fader);
        pill.Components.Add(skip);
        toggle.OnTurnOn.AddListener(() => Paint(face, label, on: true));
        toggle.OnTurnOff.AddListener(() => Paint(face, label, on: false));
        return (pill.At(Anchor.TopRight, SkipX, Y, PillWidth, Theme.PillHeight), skip);
    }

    static void Paint(Image face, Label label, bool on)
    {
        face.Color = on ? Theme.Coral : Theme.Cream;
        label.Color = on ? Theme.Cream : Theme.Ink;
    }

    static SceneObject TextPill(string name, string key, Action onClick) => TextPill(name, key, onClick, out _, out _);

    static SceneObject TextPill(string name, string key, Action onClick, out Image face, out Label label)
    {
        face = Face(Theme.Cream);
        var button = new Button();
        button.OnClick.AddListener(onClick);
        var word = MenuKit.Localized("Text", key, TextStyle.Button, Theme.Ink);
        label = word.GetComponent<Label>()!;
        return Pill(name, face, button, content: word);
    }

    /// <summary>A small coral dot on a pill's corner that points a new player at it.</summary>
    static SceneObject GuideDot() =>
        new SceneObject("Guide") { Components = { new Image { Color = Theme.Coral, CornerRadius = GuideDotSize / 2, RaycastTarget = false } } }
            .At(Anchor.TopRight, 0, 0, GuideDotSize, GuideDotSize);

    const float GuideDotSize = 28;
}
