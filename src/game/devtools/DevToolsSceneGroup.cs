using Vornix.Engine;
using Vornix.Game.Core;
using Vornix.Game.StoryScreen;

namespace Vornix.Game.DevTools;

/// <summary>
/// A full-screen developer panel that behaves as a layer of its own: it fades in over everything else, and its
/// popup and toast are the ones its contents use.
/// </summary>
public abstract class DevToolsSceneGroup : Component, ISceneGroup
{
    public required CanvasGroupAlpha canvasGroupAlpha { get; init; }
    public ConfirmPopup? confirmPopup { get; init; }
    public ShortMessage? shortMessage { get; init; }
    public float cameraDepth { get; set; }

    public float CameraDepth
    {
        get => cameraDepth;
        set => cameraDepth = value;
    }

    public float CanvasAlpha
    {
        get => canvasGroupAlpha.TargetAlpha;
        set => canvasGroupAlpha.SetAlphaImmediately(value);
    }

    public ConfirmPopup? ConfirmPopup => confirmPopup;
    public ShortMessage? ShortMessage => shortMessage;

    public bool IsOpen => canvasGroupAlpha.TargetAlpha > 0;

    public void MoveToTop() => Object.SetAsLastSibling();

    /// <summary>Brings the panel and its layer to the top and fades it in.</summary>
    public virtual void OpenPopup()
    {
        SendMessageUpwards("MoveToTop");
        canvasGroupAlpha.TargetAlpha = 1;
    }

    public void ClosePopup() => canvasGroupAlpha.TargetAlpha = 0;
}
