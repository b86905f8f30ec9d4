using Vornix.Engine;

namespace Vornix.Game.Scenes;

/// <summary>
/// Keeps a single next arrow on the screen: the next button's guide steps back while a presenter that has a next
/// arrow of its own (a dialogue box, a banner) shows it, and comes back where none does.
/// </summary>
public sealed class OneNextArrow : Component
{
    /// <summary>The group that draws the guide's arrow, inside the guide's own fading group.</summary>
    public required CanvasGroup Guide { get; init; }

    /// <summary>The presenters' own arrows.</summary>
    public required IReadOnlyList<SceneObject> OwnArrows { get; init; }

    protected override void LateUpdate() => Guide.Alpha = OwnArrows.Any(IsShown) ? 0 : 1;

    /// <summary>Drawn with some of its colour: active, and every fading group above it more than clear.</summary>
    public static bool IsShown(SceneObject arrow)
    {
        if (!arrow.ActiveInHierarchy)
            return false;
        for (var o = arrow; o is not null; o = o.Parent)
            if (o.GetComponent<CanvasGroup>() is { } group)
            {
                if (group.Alpha <= 0)
                    return false;
                if (group.IgnoreParentGroups)
                    break;
            }
        return true;
    }
}
