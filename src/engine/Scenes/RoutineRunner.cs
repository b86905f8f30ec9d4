/*
 * Keeps the unfinished routines of a scene and steps them through the scene's context. Start runs
 * the first step itself and lists the routine only if it is still waiting; StepAll moves the
 * listed ones on. The stop methods only mark routines as done, and the next StepAll drops them
 * from the list.
 */
using System.Collections;

namespace Vornix.Engine;

/// <summary>The routines of one scene, advanced once a frame after the updates.</summary>
sealed class RoutineRunner(Scene scene)
{
    readonly List<Routine> routines = [];

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.Object.ActiveInHierarchy)
        {
            Log.Error($"Routine cannot be started: '{owner.Name}' is inactive.", owner);
            routine.Stop();
            return routine;
        }
        // The first step runs at once, as far as the first wait.
        scene.Context.Run(routine.Step, owner);
        if (!routine.IsDone)
            routines.Add(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner)
                r.Stop();
    }

    public void StopUnder(SceneObject root)
    {
        foreach (var r in routines)
            if (r.Owner.objectOrNull is { } o && (o == root || o.IsDescendantOf(root)))
                r.Stop();
    }

    public void StepAll()
    {
        // Goes by index because a step may start another routine, which appends to this list and
        // would break an enumerator.
        for (var i = 0; i < routines.Count; i++)
        {
            var r = routines[i];
            // A routine whose owner is inactive but not stopped stays listed and is passed over.
            if (!r.IsDone && r.Owner.objectOrNull?.ActiveInHierarchy == true && !r.Owner.IsDestroyed)
                scene.Context.Run(r.Step, r.Owner);
        }
        routines.RemoveAll(r => r.IsDone || r.Owner.IsDestroyed);
    }

    public int Count => routines.Count;

    public void Clear()
    {
        foreach (var r in routines)
            r.Stop();
        routines.Clear();
    }
}
