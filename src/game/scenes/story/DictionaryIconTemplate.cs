using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// An entry of the archive's grid: a cream tile with the entry's picture, a lock while it is locked, and a red dot in
/// its corner while it is new. It answers hover and press.
/// </summary>
public static class DictionaryIconTemplate
{
    public const float Size = 220;
    const float Inset = 18, DotSize = 44;

    public static DictionaryIcon Build(bool alwaysUnlockGrayscaleIcon = false)
    {
        var face = Face(Theme.Cream, Theme.SmallCorner);
        var picture = new Image { PreserveAspect = true, RaycastTarget = false };
        var dotFader = new CanvasGroupAlpha();
        var redDot = new RedDot { CanvasGroupAlpha = dotFader };
        var icon = new DictionaryIcon { Image = picture, RedDot = redDot, LockedSprite = Art.Sprite(StoryArt.Lock), AlwaysUnlockGrayscaleIcon = alwaysUnlockGrayscaleIcon };
        var button = new Button { TargetGraphic = face, HighlightedScale = 1.05f, PressedScale = 0.93f };
        button.OnClick.AddListener(icon.PlaySound);
        button.OnClick.AddListener(icon.OnClick);
        var tile = Box("Dictionary Icon", face, outline: Theme.Ink);
        tile.Components.Add(button);
        tile.Components.Add(icon);
        tile.Children.Add(new SceneObject("Picture") { Components = { picture } }.Fill(Inset, Inset, Inset, Inset));
        tile.Children.Add(new SceneObject("Red Dot") { Components = { new CanvasGroup { Alpha = 0 }, dotFader, redDot, Face(Theme.Coral, DotSize / 2) } }
            .At(Anchor.TopRight, -Inset / 2, -Inset / 2, DotSize, DotSize, Anchor.Center));
        tile.Rect.SizeDelta = new(Size, Size);
        return icon;
    }
}
