using System.Numerics;
using Vornix.Engine;
using Vornix.Game.Core;

namespace Vornix.Game.Scenes;

public static partial class Kit
{
    /// <summary>The reference size of every root canvas, in canvas units.</summary>
    public static readonly Vector2 ReferenceResolution = new(2560, 1280);

    /// <summary>
    /// A root canvas at the game's reference size that keeps the whole reference area on any window shape. A higher
    /// sorting order draws above the other root canvases.
    /// </summary>
    public static SceneObject CanvasRoot(string name, Canvas canvas, params Component[] more)
    {
        var scaler = new CanvasScaler { ReferenceResolution = ReferenceResolution };
        var root = new SceneObject(name)
        {
            Components = { canvas, scaler, new ReferenceResolutionFitter { CanvasScaler = scaler, CanvasReferenceResolution = ReferenceResolution } },
        };
        foreach (var component in more)
            root.Components.Add(component);
        return root;
    }
}
