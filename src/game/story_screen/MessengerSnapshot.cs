using Vornix.Game.Core;

namespace Vornix.Game.StoryScreen;

/// <summary>The stored messenger panel: its fade state and its chat lines in order.</summary>
public sealed class MessengerSnapshot
{
    public CanvasGroupAlphaSnapshot? canvasGroupAlpha = new();
    public List<MessengerLineSnapshot?>? lineSnapshotList = [];
}
