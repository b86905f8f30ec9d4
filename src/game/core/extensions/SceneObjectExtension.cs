using Vornix.Engine;

namespace Vornix.Game.Core;

/// <summary>Whether the canvas groups above an object let it take input.</summary>
public static class SceneObjectExtension
{
    /// <summary>
    /// False when the object's own control is switched off, or when a canvas group on the way up is not interactable;
    /// the walk stops at the first level whose group ignores its parents or already said no.
    /// </summary>
    public static bool IsInteractable(this SceneObject? o)
    {
        if (o is null)
            return false;
        if (o.GetComponent<Selectable>() is { Interactable: false })
            return false;
        return Walk(o, g => g.Interactable);
    }

    /// <summary>The same walk as <see cref="IsInteractable"/> with the groups' raycast-blocking flag.</summary>
    public static bool IsBlocksRaycasts(this SceneObject? o) => o is not null && Walk(o, g => g.BlocksRaycasts);

    static bool Walk(SceneObject o, Func<CanvasGroup, bool> flag)
    {
        var result = true;
        for (var level = o; level is not null; level = level.Parent)
        {
            var stop = false;
            foreach (var group in level.GetComponents<CanvasGroup>())
            {
                var on = flag(group);
                if (!on)
                    result = false;
                if (group.IgnoreParentGroups || !on)
                    stop = true;
            }
            if (stop)
                break;
        }
        return result;
    }
}
