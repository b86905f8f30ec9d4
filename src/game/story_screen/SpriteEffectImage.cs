using Vornix.Engine;

namespace Vornix.Game.StoryScreen;

/// <summary>The sprite-effect layer of a dialogue group: it plays a named effect over the story and hides them all.</summary>
public sealed class SpriteEffectImage : Component
{
    /// <summary>The effect that plays now, or none.</summary>
    public string? Playing { get; private set; }

    public bool IsShow => Playing is not null;

    public void Play(string effectName) => Playing = effectName;

    public void HideAll() => Playing = null;
}
