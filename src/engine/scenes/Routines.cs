/*
 * Keeps the list of running routines and passes each moment of the frame on to them. Start runs a
 * routine up to its first wait before returning it.
 */
using System.Collections;

namespace Korvena.Engine;

/// <summary>All running routines, resumed in the order in which they started.</summary>
static class Routines
{
    static readonly List<Routine> Running = [];

    public static Routine Start(Component owner, IEnumerator steps, Action<Exception>? onFailure)
    {
        var routine = new Routine(owner, steps, onFailure);
        if (owner.IsAlive() && owner.SceneObject.ActiveInHierarchy)
        {
            Running.Add(routine);
            routine.Resume();
        }
        else
        {
            routine.Stop();
            EngineLog.Warning("A routine cannot start on an inactive object", owner);
        }

        return routine;
    }

    public static void StopAllOf(Component owner)
    {
        // Stopping only flags a routine, so the list does not change under this loop.
        foreach (var routine in Running)
            if (routine.Owner == owner) routine.Stop();
    }

    public static void ResumeAt(Wait? moment)
    {
        // Ended routines leave here, before the loop, so indices hold still; the count is fixed
        // first, so routines started meanwhile miss this pass.
        Running.RemoveAll(static routine => routine.IsDone);
        for (int i = 0, count = Running.Count; i < count; i++) Running[i].ResumeAt(moment);
    }

    public static void Reset() => Running.Clear();
}
