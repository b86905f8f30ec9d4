namespace Vornix.Engine;

/// <summary>
/// Marks an object that lies over a screen which holds still while it is shown, such as the veil behind a modal card.
/// While nothing drawn before it, nor the object itself, changes, the renderer draws everything up to and including
/// it once into a picture of the screen and copies that picture in the frames after, instead of drawing the screen
/// beneath again every frame. A change beneath is drawn anew into the picture only where it was and is; one that may
/// show anywhere, a move to another place in the trees or a new window size draws it all anew. When several are
/// shown, the one enabled last is used.
/// </summary>
public sealed class BeneathCache : Component
{
    static readonly List<BeneathCache> enabled = [];

    /// <summary>The marks that are enabled now, in the order they were enabled; those of unloaded scenes are let go.</summary>
    internal static IReadOnlyList<BeneathCache> Live
    {
        get
        {
            enabled.RemoveAll(mark => !mark.IsAlive);
            return enabled;
        }
    }

    /// <summary>Whether any mark is enabled; asked at every change, from any thread, so it only looks.</summary>
    internal static bool Any => enabled.Count > 0;

    protected internal override void OnEnable()
    {
        enabled.Remove(this);
        enabled.Add(this);
        RenderState.Invalidate(objectOrNull);
    }

    protected internal override void OnDisable()
    {
        enabled.Remove(this);
        RenderState.Invalidate(objectOrNull);
    }

    protected internal override void OnDestroy() => enabled.Remove(this);
}
