using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Operations over an object's children and the components below it.</summary>
public static class TransformExtension
{
    public static Transform[] GetChildren(this Transform transform) =>
        [.. transform.Object.Children.Select(c => c.Transform)];

    /// <summary>The T of each direct child that has one, in sibling order.</summary>
    public static T[] GetChildren<T>(this Transform transform) where T : class => transform.GetComponentsInImmediateChildren<T>();

    /// <summary>Destroys every direct child at the end of the frame.</summary>
    public static void DestroyAllChildren(this Transform transform)
    {
        foreach (var child in transform.Object.Children)
            child.Destroy();
    }

    public static void DestroyImmediateAllChildren(this Transform transform)
    {
        foreach (var child in transform.Object.Children)
            child.DestroyImmediate();
    }

    /// <summary>Destroys at once the direct children that carry a T; the others stay.</summary>
    public static void DestroyImmediateAllChildren<T>(this Transform transform) where T : class
    {
        foreach (var child in transform.Object.Children)
            if (child.GetComponent<T>() is not null)
                child.DestroyImmediate();
    }

    public static T[] GetComponentsInImmediateChildren<T>(this Transform transform) where T : class =>
        [.. transform.Object.Children.Select(c => c.GetComponent<T>()).OfType<T>()];

    /// <summary>Every T on an active object of the subtree, this one included, whose object has exactly that name.</summary>
    public static T[] GetComponentsInChildrenWithName<T>(this Transform transform, string name) where T : class =>
        [.. transform.Object.GetComponentsInChildren<T>().Where(c => (c as Component)?.Object.Name == name)];

    /// <summary>
    /// The Ts below the transform (not on it), in pre-order, where a descendant that carries a T1 is skipped together
    /// with its whole subtree: a nested owner keeps its own parts to itself.
    /// </summary>
    public static T[] GetComponentsInChildrenWithPruning<T, T1>(this Transform transform) where T : class where T1 : class
    {
        var found = new List<T>();
        Collect(transform.Object, found);
        return [.. found];

        static void Collect(SceneObject parent, List<T> into)
        {
            foreach (var child in parent.Children)
            {
                if (child.GetComponent<T1>() is not null)
                    continue;
                if (child.GetComponent<T>() is { } component)
                    into.Add(component);
                Collect(child, into);
            }
        }
    }
}
