using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The stored state of one dialogue box with its portraits and its centre-image layer.</summary>
public sealed class NormalDialogGroupSnapshot
{
    public CanvasGroupAlphaSnapshot? canvasGroupAlpha = new();
    public SpeakerPortraitGroupSnapshot? speakerPortraitGroupLeft = new();
    public SpeakerPortraitGroupSnapshot? speakerPortraitGroupRight = new();
    public CenterImageSnapshot? centerImage = new();
}
