using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>A sprite that a designer picks for a speaker's name box; nothing reads it at run time.</summary>
public sealed class SpeakerNameBoxImageSelector : Component
{
    public Sprite? PortraitSprite { get; init; }
}
