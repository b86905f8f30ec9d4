using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.SideScenes.Effects;

/// <summary>
/// The intro video's screen: a frame counter while it plays, and a skip button; when the video ends, fails or is
/// skipped, the still background fades in and the skip button fades out.
/// </summary>
public sealed class VideoCanvas : Component
{
    public required Label progressText { get; init; }
    public required VideoPlayer videoPlayer { get; init; }
    public required CanvasGroupAlpha staticBackground { get; init; }
    public required CanvasGroupAlpha skipButton { get; init; }

    public bool IsFinished { get; private set; }

    protected override void Start()
    {
        videoPlayer.LoopPointReached += OnVideoEnd;
        videoPlayer.ErrorReceived += OnVideoError;
    }

    protected override void OnDestroy()
    {
        videoPlayer.LoopPointReached -= OnVideoEnd;
        videoPlayer.ErrorReceived -= OnVideoError;
    }

    protected override void Update() => progressText.Text = $"{videoPlayer.Frame}/{videoPlayer.FrameCount}";

    void OnVideoEnd(VideoPlayer player) => LoadTitle();

    void OnVideoError(VideoPlayer player, string message) => LoadTitle();

    public void OnSkipButton() => LoadTitle();

    public void LoadTitle()
    {
        IsFinished = true;
        staticBackground.SetTargetAlpha(1);
        skipButton.SetTargetAlpha(0);
    }
}
