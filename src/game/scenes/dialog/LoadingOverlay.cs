using Vornix.Engine;
using Vornix.Game.Core;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>
/// The loading overlay of the story scene: its own root canvas above every other, with an ink curtain over the whole
/// screen, a loading bar and a spinner of fading dots.
/// </summary>
public static class LoadingOverlay
{
    public const string Name = "Async Loading Canvas";

    /// <summary>Above the story canvas and anything a later scene adds beside it.</summary>
    const int SortingOrder = 100;

    const int Dots = 8;
    const float DotSize = 26, SpinnerRadius = 52, SpinnerSize = 2 * SpinnerRadius + DotSize;
    const float SpinnerSeconds = 1.2f;
    const float BarY = 110;

    public static (SceneObject Object, AsyncLoadingCanvas Overlay) Build()
    {
        var canvas = new Canvas { SortingOrder = SortingOrder };
        var fill = new Image { Color = Theme.Coral };
        var curtainFader = new CanvasGroupAlpha { InitialTargetAlpha = 0 };
        var bar = new SharedProgressBar { progressBar = fill };
        var overlay = new AsyncLoadingCanvas { Canvas = canvas, ProgressFillMaskImage = fill, FullCurtainAlpha = curtainFader, ProgressBar = bar };
        var root = CanvasRoot(Name, canvas, overlay).Tagged(AsyncLoadingCanvas.Tag);
        root.Children.Add(new SceneObject("Full Curtain")
        {
            Components = { new CanvasGroup { Alpha = 0 }, curtainFader, new Image { Color = Theme.Ink } },
        }.Fill());
        var track = ProgressBar("Progress Bar", fill);
        track.Components.Add(bar);
        root.Children.Add(track.At(Anchor.Bottom, 0, BarY, Theme.BarWidth, Theme.BarHeight));
        root.Children.Add(Spinner().At(Anchor.BottomRight, -Theme.Margin - SpinnerSize / 2, BarY + Theme.BarHeight / 2, SpinnerSize, SpinnerSize, Anchor.Center));
        return (root, overlay);
    }

    /// <summary>A ring of cream dots, each fainter than the one before, that turns clockwise.</summary>
    static SceneObject Spinner()
    {
        var spinner = new SceneObject("Spinner");
        for (var i = 0; i < Dots; i++)
        {
            var angle = MathF.PI / 2 - 2 * MathF.PI * i / Dots;
            var dot = Face(Theme.Cream.WithAlpha(1 - 0.8f * i / Dots), DotSize / 2);
            dot.RaycastTarget = false;
            spinner.Children.Add(new SceneObject($"Dot {i}") { Components = { dot } }
                .At(Anchor.Center, SpinnerRadius * MathF.Cos(angle), SpinnerRadius * MathF.Sin(angle), DotSize, DotSize));
        }
        spinner.Components.Add(new Animator { Controller = SpinController() });
        return spinner;
    }

    static AnimatorController SpinController() => new()
    {
        States =
        {
            new AnimatorState("Spin", new AnimationClip("Spin")
            {
                Loop = true,
                Tracks = [Tracks.Rotation("", new Key(0, 0), new Key(SpinnerSeconds, -360))],
            }),
        },
    };
}
