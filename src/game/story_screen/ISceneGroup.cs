using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>A full-screen layer of the main scene: its depth number, its alpha, its own popup and toast.</summary>
public interface ISceneGroup
{
    float CameraDepth { get; set; }
    float CanvasAlpha { get; set; }
    ConfirmPopup? ConfirmPopup { get; }
    ShortMessage? ShortMessage { get; }
    void MoveToTop();
}
