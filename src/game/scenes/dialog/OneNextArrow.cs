using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>
/// Keeps a single next arrow on the screen. The banners, the dialogue boxes and the next button's guide each have
/// one, and a banner can show over a box that still holds the line before it: of the arrows that their presenters
/// show, only the first in this order is drawn, so a banner's wins over a box's, and a box's over the guide.
/// </summary>
public sealed class OneNextArrow : Component
{
    /// <summary>One arrow: the object its presenter shows, and the group through which it steps back.</summary>
    public sealed record Arrow(SceneObject Shown, CanvasGroup Look);

    /// <summary>The arrows, the one that wins first.</summary>
    public required IReadOnlyList<Arrow> Arrows { get; init; }

    protected override void LateUpdate()
    {
        var drawn = false;
        foreach (var arrow in Arrows)
        {
            var shown = !drawn && IsShown(arrow.Shown, except: arrow.Look);
            arrow.Look.Alpha = shown ? 1 : 0;
            drawn |= shown;
        }
    }

    /// <summary>Drawn with some of its colour: active, and every fading group above it, but the one named, more than clear.</summary>
    public static bool IsShown(SceneObject arrow, CanvasGroup? except = null)
    {
        if (!arrow.ActiveInHierarchy)
            return false;
        for (var o = arrow; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { } group && group != except)
            {
                if (group.Alpha <= 0)
                    return false;
                if (group.IgnoreParentGroups)
                    break;
            }
        return true;
    }
}
