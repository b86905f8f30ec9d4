namespace Vornix.Engine;

/// <summary>
/// Tells the host whether the picture changed since it last drew, so that an idle screen costs nothing. A change
/// that names its object lets the renderer tell whether it shows at all and where: the host then draws only that
/// part of the screen, and a change to something nobody sees draws nothing.
/// </summary>
public static class RenderState
{
    /// <summary>More named changes than this between two pictures draw the whole screen, as a new scene does.</summary>
    const int MostNamedChanges = 64;

    static readonly Lock gate = new();
    static readonly List<SceneObject> changed = [];
    static long version = 1;
    static long mark = 1;
    static bool everything = true;

    public static long Version => Interlocked.Read(ref version);

    /// <summary>Something changed that may show anywhere on the screen.</summary>
    public static void Invalidate()
    {
        Renderer.NoteChangeForBeneath(null);
        lock (gate)
            everything = true;
        Interlocked.Increment(ref version);
    }

    /// <summary>Something changed that shows, if at all, only where the object and its children are drawn.</summary>
    public static void Invalidate(SceneObject? changedObject)
    {
        if (changedObject is null)
        {
            Invalidate();
            return;
        }
        Renderer.NoteChangeForBeneath(changedObject);
        lock (gate)
        {
            if (!everything && changedObject.ChangeMark != mark)
            {
                changedObject.ChangeMark = mark;
                if (changed.Count < MostNamedChanges)
                    changed.Add(changedObject);
                else
                    everything = true;
            }
        }
        Interlocked.Increment(ref version);
    }

    /// <summary>The changes since the last picture: everything, or the objects that changed.</summary>
    internal static bool Everything
    {
        get { lock (gate) return everything; }
    }

    /// <summary>Copies the named changes, for the renderer to measure.</summary>
    internal static void CopyChanged(List<SceneObject> into)
    {
        lock (gate)
            into.AddRange(changed);
    }

    /// <summary>Forgets a named change that turned out to show nowhere; a later change of the object counts again.</summary>
    internal static void Forget(SceneObject unseen)
    {
        lock (gate)
        {
            if (changed.Remove(unseen))
                unseen.ChangeMark = 0;
        }
    }

    /// <summary>A picture was drawn: the changes so far are in it.</summary>
    internal static void Drawn()
    {
        lock (gate)
        {
            changed.Clear();
            everything = false;
            mark++;
        }
    }
}
