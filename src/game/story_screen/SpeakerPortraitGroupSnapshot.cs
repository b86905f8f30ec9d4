using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The stored state of one speaker portrait group: its layout and the actors bound to it.</summary>
public sealed class SpeakerPortraitGroupSnapshot
{
    public SpeakerPortraitMode mode = SpeakerPortraitMode.Single;

    /// <summary>The bound actors' names, empty where none is bound.</summary>
    public string?[]? currentActorNameArray = ["", ""];

    public CanvasGroupAlphaSnapshot? canvasGroupAlpha = new();
}
