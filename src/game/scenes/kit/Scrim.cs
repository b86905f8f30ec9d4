using Vornix.Engine;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>A veil of ink over the whole screen behind a modal window; it takes the taps that miss the window.</summary>
    public static SceneObject Scrim(string name = "Scrim") =>
        new SceneObject(name) { Components = { new Image { Color = Theme.Scrim } } }.Fill();
}
