using System.Collections;

namespace Vinehop.Engine;

/// <summary>Resumes the app's routines once a frame, in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = [];

    /// <summary>Starts the steps in <paramref name="ended"/> if that has ended and left the list, else in a new routine.</summary>
    public Routine Start(Component owner, IEnumerator steps, Routine? ended = null)
    {
        var routine = ended is { IsRunning: false, IsListed: false } ? ended.Restart(owner, steps) : new Routine(owner, steps);
        if (!owner.Exists() || !owner.SceneObject.IsActive)
        {
            routine.Stop();
            return routine;
        }

        routines.Add(routine);
        routine.IsListed = true;
        routine.Step(Time.Frame);
        return routine;
    }

    public void StopAll(Component owner)
    {
        // Stopping runs finally blocks, which may start routines of their own.
        for (int i = 0, count = routines.Count; i < count; i++)
        {
            if (routines[i].Owner == owner) routines[i].Stop();
        }
    }

    public void Resume(int frame)
    {
        for (int i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (routine.IsRunning && routine.LastFrame != frame && !routine.Owner.IsDestroyed) routine.Step(frame);
        }

        routines.RemoveAll(static routine =>
        {
            routine.IsListed = routine.IsRunning;
            return !routine.IsRunning;
        });
    }
}
