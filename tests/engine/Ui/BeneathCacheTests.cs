using System.Numerics;
using SkiaSharp;
using Vornix.Engine;

namespace Vornix.Engine.Tests.Ui;

/// <summary>
/// A see-through veil marked to keep the screen beneath it as one picture, with a card over it: whatever changes,
/// beneath, above or in between, the host's pictures (whole or only where something changed) must show what a whole
/// drawing without the cached picture shows.
/// </summary>
public sealed class BeneathCacheTests
{
    [Fact]
    public void The_picture_beneath_a_veil_follows_every_change_beneath_above_and_of_the_veil()
    {
        var below = new SceneObject("Below") { Rect = { SizeDelta = new Vector2(300, 200), AnchoredPosition = new Vector2(-900, 400) }, Components = { new Shadow(), new Image { Color = new Color(0.9f, 0.4f, 0.3f, 1), CornerRadius = 30 } } };
        var words = new Label { Text = "Beneath", FontSize = 60 };
        var text = new SceneObject("Text") { Rect = { SizeDelta = new Vector2(700, 100), AnchoredPosition = new Vector2(600, -500) }, Components = { words } };
        var background = new SceneObject("Background") { Rect = { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }, Components = { new Image { Color = new Color(0.2f, 0.2f, 0.35f, 1) } } };
        var veil = new SceneObject("Veil") { Rect = { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }, Components = { new Image { Color = new Color(0, 0, 0, 0.4f) }, new BeneathCache() } };
        var card = new SceneObject("Card") { Rect = { SizeDelta = new Vector2(900, 600) }, Components = { new Shadow(), new Image { Color = new Color(1, 0.97f, 0.9f, 1), CornerRadius = 40 } } };
        var group = new CanvasGroup { Alpha = 1 };
        var menu = new SceneObject("Menu") { Rect = { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One }, Components = { group }, Children = { veil, card } };
        using var rig = new UiRig(background, below, text, menu);
        using var window = new SKBitmap(UiRig.WindowWidth, UiRig.WindowHeight, SKImageInfo.PlatformColorType, SKAlphaType.Premul);

        // How each picture meets the screen beneath: drawn as ever (none), drawn into the cached picture whole or
        // where it changed (build), or copied from it (use). It is first built once the screen held still a picture.
        // A picture is drawn whole, or as the window draws, only where something changed.
        const Renderer.BeneathMode None = Renderer.BeneathMode.None, Build = Renderer.BeneathMode.Build, Use = Renderer.BeneathMode.Use;
        const bool Whole = false, Changes = true;
        var steps = new (string Name, Action Change, bool OnlyChanges, Renderer.BeneathMode Mode)[]
        {
            ("the menu is first drawn", () => { }, Whole, None),
            ("still", () => { }, Whole, None),
            ("a box beneath moves", () => below.Rect.AnchoredPosition += new Vector2(120, -40), Changes, Build),
            ("still after the move", () => { }, Whole, Use),
            ("a box beneath moves again", () => below.Rect.AnchoredPosition += new Vector2(-30, 50), Changes, Build),
            ("a text beneath changes", () => words.Text = "Beneath, longer", Whole, Build),
            ("the card above moves", () => card.Rect.AnchoredPosition += new Vector2(60, 30), Changes, Use),
            ("the menu fades", () => group.Alpha = 0.6f, Whole, Build),
            ("the menu is whole again", () => group.Alpha = 1, Changes, Build),
            ("the veil darkens", () => veil.GetComponent<Image>()!.Color = new Color(0, 0, 0, 0.7f), Whole, Build),
            ("the box beneath goes over the menu", () => below.SetAsLastSibling(), Changes, None),
            ("the box over the menu moves", () => below.Rect.AnchoredPosition += new Vector2(0, -200), Whole, None),
            ("the box over the menu moves again", () => below.Rect.AnchoredPosition += new Vector2(0, 50), Changes, Build),
            ("the box over the menu moves once more", () => below.Rect.AnchoredPosition += new Vector2(0, 50), Whole, Use),
            ("the box goes back beneath", () => below.SiblingIndex = 1, Changes, None),
            ("the menu hides", () => group.Alpha = 0, Whole, None),
            ("a box moves with the menu hidden", () => below.Rect.AnchoredPosition += new Vector2(-100, 0), Changes, None),
            ("the menu shows", () => group.Alpha = 1, Whole, None),
            ("still at last", () => { }, Whole, None),
            ("still", () => { }, Whole, Build),
            ("still", () => { }, Whole, Use),
        };
        foreach (var (name, change, onlyChanges, mode) in steps)
        {
            change();
            rig.Frame();
            using (var canvas = new SKCanvas(window))
            {
                if (onlyChanges)
                    Runtime.Current!.DrawChanges(canvas);
                else
                    Runtime.Current!.Draw(canvas);
            }
            Assert.True(mode == Renderer.LastBeneathMode, $"after \"{name}\" the picture beneath was {Renderer.LastBeneathMode}, not {mode}");
            // As the window's own partial drawing, a smoothed edge cut by the part drawn may differ by a step or two.
            Assert.True(PictureDifference.FromWhole(window) <= 2, $"after \"{name}\" the picture differs from a whole drawing");
        }
    }
}
