using Vornix.Engine;

namespace Vornix.Game.SideScenes.Friends;

/// <summary>The searching screen's background, which its animations fade on its own, apart from every other picture.</summary>
public sealed class SearchingBackgroundImage : Component
{
    public required Image image { get; init; }

    /// <summary>Pictures here carry their colour themselves, so the fade needs no private copy of anything shared.</summary>
    public float Alpha { get => image.Color.A; set => image.Color = image.Color.WithAlpha(value); }
}
