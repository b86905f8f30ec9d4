namespace Vornix.Engine;

/// <summary>
/// Rays against the enabled colliders of the world, and the contacts between them: once a frame, after the updates
/// and animation have moved things, the pairs that began or stopped touching are told through <see cref="ITriggerHandler"/>.
/// </summary>
public static class Physics
{
    /// <summary>A layer mask that takes every layer.</summary>
    public const int AllLayers = -1;

    static readonly List<Collider> colliders = [];
    static HashSet<(Collider, Collider)> contacts = [], touching = [];
    static readonly List<(Collider, Collider)> changed = [];
    static Runtime? steppedBy;

    /// <summary>The nearest collider that the ray meets within the distance, on a layer of the mask.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
    {
        hit = default;
        var nearest = maxDistance;
        var found = false;
        foreach (var c in colliders)
        {
            if (!c.IsActiveAndEnabled || (layerMask & (1 << c.Object.Layer)) == 0)
                continue;
            if (c.Intersect(ray) is { } distance && distance <= nearest)
            {
                nearest = distance;
                hit = new RaycastHit(c, ray.GetPoint(distance), distance);
                found = true;
            }
        }
        return found;
    }

    /// <summary>The pairs that touch now, as of the last contact check; each pair once.</summary>
    public static IReadOnlyCollection<(Collider, Collider)> Contacts => contacts;

    internal static void Add(Collider c)
    {
        // The frame loop is made anew with each runtime; contacts of an old one mean nothing in the new.
        if (Runtime.Current is { } runtime && steppedBy != runtime)
        {
            steppedBy = runtime;
            colliders.RemoveAll(x => !x.IsAlive);
            contacts.Clear();
            Runtime.AnimationStep += CheckContacts;
        }
        if (!colliders.Contains(c))
            colliders.Add(c);
    }

    internal static void Remove(Collider c) => colliders.Remove(c);

    static void CheckContacts()
    {
        touching.Clear();
        for (var i = 0; i < colliders.Count; i++)
            for (var j = i + 1; j < colliders.Count; j++)
            {
                var (a, b) = (colliders[i], colliders[j]);
                if ((a.IsTrigger || b.IsTrigger) && a.Object != b.Object && a.IsActiveAndEnabled && b.IsActiveAndEnabled && a.Overlaps(b))
                    touching.Add(Ordered(a, b));
            }
        changed.Clear();
        foreach (var pair in contacts)
            if (!touching.Contains(pair))
                changed.Add(pair);
        foreach (var (a, b) in changed)
        {
            Tell(a, b, enter: false);
            Tell(b, a, enter: false);
        }
        changed.Clear();
        foreach (var pair in touching)
            if (!contacts.Contains(pair))
                changed.Add(pair);
        (contacts, touching) = (touching, contacts);
        foreach (var (a, b) in changed)
        {
            Tell(a, b, enter: true);
            Tell(b, a, enter: true);
        }
        changed.Clear();
    }

    /// <summary>A pair in one order whichever way it was found, so that a contact is known from one frame to the next.</summary>
    static (Collider, Collider) Ordered(Collider a, Collider b) =>
        a.Id < b.Id ? (a, b) : (b, a);

    /// <summary>Tells the handlers of one side; a side that is gone or switched off hears nothing.</summary>
    static void Tell(Collider self, Collider other, bool enter)
    {
        if (!self.IsActiveAndEnabled)
            return;
        foreach (var handler in self.Object.GetComponents<ITriggerHandler>())
        {
            if (handler is Component { IsActiveAndEnabled: false })
                continue;
            try
            {
                if (enter) handler.OnTriggerEnter(other);
                else handler.OnTriggerExit(other);
            }
            catch (Exception e) { Log.Exception(e, handler); }
        }
    }
}
