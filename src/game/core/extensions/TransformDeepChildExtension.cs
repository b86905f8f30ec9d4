using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Finds a named object anywhere below a parent, the shallowest first.</summary>
public static class TransformDeepChildExtension
{
    /// <summary>Breadth first from the parent itself; among equals in depth the earlier branch wins.</summary>
    public static Transform? FindDeepChild(this Transform parent, string name)
    {
        var queue = new Queue<SceneObject>();
        queue.Enqueue(parent.Object);
        while (queue.TryDequeue(out var current))
        {
            if (current.Name == name)
                return current.Transform;
            foreach (var child in current.Children)
                queue.Enqueue(child);
        }
        return null;
    }
}
