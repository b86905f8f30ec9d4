/*
 * Lays out a page with a fixed-width video box on the left and a scrolling column of names in the
 * space to its right. Build makes the player and the scroll view separately, then gives both to a
 * CreditsScrollView on the page's root, which is where the two are tied together. The player is
 * also returned through the out parameter, so the caller can reach it without searching the tree.
 */
using Vornix.Engine;
using Vornix.Game.Menus;
using static Vornix.Game.Scenes.Kit;
using static Vornix.Game.Scenes.MenuKit;

namespace Vornix.Game.Scenes;

/// <summary>The credits page: the credits clip beside the names, which scroll down in step with the clip.</summary>
public static class CreditsPage
{
    /// <summary>Each role and who filled it; the team signs as one.</summary>
    static readonly string[] roles = ["이야기", "그림", "음악과 소리", "프로그램"];

    const float SectionGap = 80;

    public static SceneObject Build(out VideoPlayer player)
    {
        player = new VideoPlayer { Clip = Assets.Loaded<VideoClip>(MenuArt.CreditsClip), IsLooping = true };
        var content = Column("Names", Theme.Gap, Localized("Title", "만든 사람들", TextStyle.Title, Theme.Coral).Tall(120));
        content.Children.Add(new SceneObject("Space").Tall(SectionGap));
        foreach (var role in roles)
        {
            // The role string serves as both the object's name and its text.
            content.Children.Add(Localized(role, role, TextStyle.Small, MenuLook.Muted).Tall(56));
            content.Children.Add(Localized($"{role} Team", "Vornix 팀", TextStyle.Dialogue, Theme.Ink).Tall(80));
            content.Children.Add(new SceneObject("Space").Tall(SectionGap));
        }
        content.Children.Add(Localized("Thanks", "플레이해 주셔서 감사합니다!", TextStyle.Button, Theme.Coral).Tall(120));
        // The fitter sets the column's height from its rows, so the zero height given to Band just
        // below is only a start. The fixed rows add up to 120 + 80 + 4 × 216 + 120 = 1184, before
        // the gaps between them.
        content.Components.Add(new ContentSizeFitter { VerticalFit = FitMode.PreferredSize });
        content.Band(top: true, 0);
        // The mask needs an image for its shape; ShowMaskGraphic keeps that white image itself
        // from being drawn.
        var viewport = new SceneObject("Viewport") { Components = { new Image { Color = Color.White }, new Mask { ShowMaskGraphic = false } }, Children = { content } }.Fill();
        var scroll = new ScrollRect { Content = content.Rect, Horizontal = false, MovementType = MovementType.Clamped };
        // The left inset covers the clip's width and two margins, one on each side of the clip.
        var names = new SceneObject("Scroll") { Components = { scroll }, Children = { viewport } }.Fill(MenuLook.CreditsClipWidth + Theme.Margin * 2, 0, 0, 0);
        var clip = Box("Clip", Face(MenuLook.Paper, Theme.Corner), shadow: false);
        clip.Children.Add(new SceneObject("Player") { Components = { player } }.Fill(Theme.Gap, Theme.Gap, Theme.Gap, Theme.Gap));
        // Anchored to the left edge over the full height, so the size delta's zero means as tall
        // as the page, while its width stays fixed.
        clip.Rect.AnchorMin = new System.Numerics.Vector2(0, 0);
        clip.Rect.AnchorMax = new System.Numerics.Vector2(0, 1);
        clip.Rect.Pivot = new System.Numerics.Vector2(0, 0.5f);
        clip.Rect.SizeDelta = new System.Numerics.Vector2(MenuLook.CreditsClipWidth, 0);
        clip.Rect.AnchoredPosition = new System.Numerics.Vector2(Theme.Margin, 0);
        return new SceneObject("Credits")
        {
            Components = { new CreditsScrollView { scrollRect = scroll, videoPlayer = player } },
            Children = { clip, names },
        }.Fill(0, 0, 0, Theme.Margin);
    }
}
