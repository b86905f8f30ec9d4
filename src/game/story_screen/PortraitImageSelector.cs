using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>A portrait sprite that a designer picks in the scene; nothing reads it at run time.</summary>
public sealed class PortraitImageSelector : Component
{
    public Sprite? PortraitSprite { get; init; }
}
