using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>Marks the balloon that carries the main statements; designers keep its sprite here.</summary>
public sealed class MainStatementBalloonSelector : Component
{
    public Sprite? MainStatementBalloonSprite { get; init; }
}
