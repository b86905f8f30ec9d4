/*
 * Lays the title screen's picture, hidden at first, over a canvas that plays the intro clip. A
 * VideoCanvas joins the two: it holds the player, the frame counter, the fader of the still and
 * the fader of the skip pill. The pill in turn calls the VideoCanvas, so that variable is declared
 * empty and filled once the other parts exist.
 */
using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.Menus;
using Vornix.Game.SideScenes;
using Vornix.Game.SideScenes.Effects;
using static Vornix.Game.Scenes.Kit;

namespace Vornix.Game.Scenes;

/// <summary>The intro clip with its frame counter and skip button; at its end the title screen's picture fades in.</summary>
public sealed class IntroVideoScene : SceneDefinition
{
    const int StillSortingOrder = 10;
    /// <summary>
    /// Must match the name of the child that TitleScreen.Build creates; if Find returns null, the
    /// bar is simply left as it is.
    /// </summary>
    const string ProgressBarName = "Progress Bar";
    const float CounterWidth = 360, CounterHeight = 70, ContinueWidth = 640;

    public override string Name => SideSceneNames.IntroVideo;

    public override IReadOnlyList<string> Preload => [.. TitleScreen.Pictures, SideArt.IntroClip];

    public override IEnumerable<SceneObject> Build()
    {
        var player = new VideoPlayer { Clip = Assets.Loaded<VideoClip>(SideArt.IntroClip), PlayOnEnable = true, PreserveAspect = true };
        var counter = Label(TextStyle.Small, Theme.Cream, TextAlignment.Right);
        // The skip lambda captures this variable, not its present value, so it sees the
        // VideoCanvas assigned further down; until then a press does nothing.
        VideoCanvas? screen = null;
        var skip = SideKit.Pill("Skip", "\\건너뛰기", () => screen?.OnSkipButton(), Theme.Cream, Theme.Ink)
            .At(Anchor.BottomRight, -Theme.Margin, Theme.Margin, SideLook.CornerButtonWidth, Theme.PillHeight);
        var skipFader = new CanvasGroupAlpha { AlphaSpeed = 1 / Theme.FadeSeconds };
        skip.Components.Add(new CanvasGroup());
        skip.Components.Add(skipFader);
        // The still that the clip hands over to: the title screen, with the way on to the game.
        var still = TitleScreen.Build("Static Background", new Image(), new Title());
        // The still is no loading screen: its bar goes.
        still.Find(ProgressBarName)?.SetActive(false);
        // The target alpha starts at 0 like the group's own alpha below, so the still stays hidden
        // until the target is raised.
        var stillFader = new CanvasGroupAlpha { InitialTargetAlpha = 0, AlphaSpeed = 1 / Theme.FadeSeconds };
        still.Components.Add(new CanvasGroup { Alpha = 0 });
        still.Components.Add(stillFader);
        still.Children.Add(SideKit.Pill("Continue", "\\타이틀 화면으로", () => SceneButton.LoadSceneAsyncPreservingFirstScene(SceneLoading.SplashSceneName), Theme.Coral, Theme.White)
            .At(Anchor.Bottom, 0, Theme.Margin * 3, ContinueWidth, Theme.PillHeight));
        screen = new VideoCanvas { progressText = counter, videoPlayer = player, staticBackground = stillFader, skipButton = skipFader };
        yield return SideKit.Services();
        // Set before the still is yielded; 10 against the video canvas's 0 puts the still on top.
        still.GetComponent<Canvas>()!.SortingOrder = StillSortingOrder;
        var canvas = SideKit.Screen("Video Canvas", 0,
            new SceneObject("Backdrop") { Components = { new Image { Color = Theme.Ink } } }.Fill(),
            new SceneObject("Video") { Components = { player, new VideoCamera() } }.Fill(),
            new SceneObject("Progress") { Components = { counter } }.At(Anchor.TopRight, -Theme.Margin, -Theme.Margin, CounterWidth, CounterHeight),
            skip);
        canvas.Components.Add(screen);
        yield return canvas;
        yield return still;
    }
}
