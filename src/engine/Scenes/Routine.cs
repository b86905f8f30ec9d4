/*
 * Runs iterators as coroutines that are advanced from outside by Step. Each Step first asks Wait
 * whether the last yielded value still holds the routine, then moves the innermost iterator on
 * until it yields something that must be waited for, ends or throws. A yielded iterator runs as a
 * nested call on the routine's stack. The wait objects keep their own progress, so a fresh one is
 * made for each yield.
 */
using System.Collections;

namespace Vornix.Engine;

/// <summary>A frame-stepped routine: an iterator that the scene advances once a frame, with what it yields as its wait.</summary>
public sealed class Routine
{
    /// <summary>
    /// The innermost iterator is on top; those below resume when it ends.
    /// </summary>
    readonly Stack<IEnumerator> stack = new();
    object? waiting;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }

    public bool IsDone { get; private set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances the routine as far as it goes this frame.</summary>
    internal void Step()
    {
        if (IsDone)
            return;
        // Asked once per Step, which is also what moves a timed wait forward.
        if (waiting is not null && Wait.KeepWaiting(waiting))
            return;
        waiting = null;
        while (!IsDone && stack.Count > 0)
        {
            var top = stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception ends the whole routine, outer iterators included, and does not
                // reach the caller of Step.
                Log.Exception(e, Owner);
                IsDone = true;
                return;
            }
            if (!more)
            {
                (stack.Pop() as IDisposable)?.Dispose();
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            // A wait that is already over costs no frame: the loop goes on at once, as for
            // Seconds(0) or a finished task.
            if (yielded is not null && !Wait.KeepWaiting(yielded))
                continue;
            // A plain null becomes the marker, so this Step ends here and the next one passes the
            // check above.
            waiting = yielded ?? Wait.NextFrameMarker;
            return;
        }
        IsDone = true;
    }
}

/// <summary>Something a routine can yield that says for itself when the routine may go on.</summary>
public abstract class YieldInstruction
{
    public abstract bool KeepWaiting { get; }
}

/// <summary>The waits that routines yield.</summary>
public static class Wait
{
    internal static readonly object NextFrameMarker = new();

    public static YieldInstruction Seconds(float seconds) => new SecondsWait(seconds, scaled: true);

    public static YieldInstruction SecondsRealtime(float seconds) => new SecondsWait(seconds, scaled: false);

    public static YieldInstruction Until(Func<bool> condition) => new ConditionWait(condition, until: true);

    public static YieldInstruction While(Func<bool> condition) => new ConditionWait(condition, until: false);

    public static YieldInstruction ForTask(Task task) => new ConditionWait(() => task.IsCompleted, until: true);

    /// <summary>
    /// The marker answers false because it is only asked about in the Step after the yield. A value
    /// of a type not listed here does not hold the routine either.
    /// </summary>
    internal static bool KeepWaiting(object yielded) => yielded switch
    {
        _ when yielded == NextFrameMarker => false,
        YieldInstruction instruction => instruction.KeepWaiting,
        Routine routine => !routine.IsDone,
        Task task => !task.IsCompleted,
        _ => false,
    };

    sealed class SecondsWait(float seconds, bool scaled) : YieldInstruction
    {
        float remaining = seconds;
        long startFrame = -1;

        public override bool KeepWaiting
        {
            get
            {
                // The frame in which the wait was yielded does not count towards it.
                if (startFrame < 0) { startFrame = Time.FrameCount; return remaining > 0; }
                // Asking again in the same frame must not subtract the frame's time twice.
                if (Time.FrameCount == startFrame) return remaining > 0;
                startFrame = Time.FrameCount;
                // With Seconds(0.25) yielded in frame 10 and frames of 0.1 s, 0.15 is left in
                // frame 11, 0.05 in frame 12, and the routine goes on in frame 13.
                remaining -= scaled ? Time.Delta : Time.UnscaledDelta;
                return remaining > 0;
            }
        }
    }

    sealed class ConditionWait(Func<bool> condition, bool until) : YieldInstruction
    {
        /// <summary>
        /// Until waits while the condition is false, While as long as it is true.
        /// </summary>
        public override bool KeepWaiting => condition() != until;
    }
}
