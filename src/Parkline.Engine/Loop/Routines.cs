using System.Collections;
using Parkline.Engine.Core;

namespace Parkline.Engine.Loop;

/// <summary>
/// Steps the timed routines of the running scene. A routine's first step runs inside StartCoroutine;
/// later steps run in the routine phase of a later frame (after Update), or after drawing for
/// <see cref="WaitForEndOfFrame"/>. Nothing advances while the time scale is 0.
/// </summary>
internal sealed class Routines(TimeState time, ScriptFaults faults)
{
    private readonly List<Coroutine> running = [];

    public Coroutine Start(Script owner, IEnumerator steps)
    {
        var routine = new Coroutine(owner, steps);
        running.Add(routine);
        Step(routine);
        return routine;
    }

    public void Stop(Coroutine routine) => routine.IsDone = true;

    public void StopAll(Script owner)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner)
                routine.IsDone = true;
        }
    }

    public void Clear() => running.Clear();

    public void RunFrame()
    {
        if (time.TimeScale <= 0f)
            return;
        // Routines started by a step wait for a later frame, so count only those present now.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && !routine.AtEndOfFrame && IsDue(routine))
                Step(routine);
        }
        running.RemoveAll(static r => r.IsDone);
    }

    public void RunEndOfFrame()
    {
        if (time.TimeScale <= 0f)
            return;
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = running[i];
            if (!routine.IsDone && routine.AtEndOfFrame)
                Step(routine);
        }
    }

    private bool MoveNext(Coroutine routine)
    {
        try
        {
            return routine.Steps.MoveNext();
        }
        catch (Exception error) when (faults.Contain)
        {
            faults.Report(routine.Owner, RoutineName(routine.Steps), error);
            return false;
        }
    }

    // A routine is a compiler-made enumerator named like "<LevelOneTraffic>d__12"; the log names the method.
    private static string RoutineName(IEnumerator steps)
    {
        var name = steps.GetType().Name;
        var end = name.IndexOf('>', StringComparison.Ordinal);
        return name.StartsWith('<') && end > 1 ? name[1..end] : name;
    }

    private bool IsDue(Coroutine routine)
    {
        if (routine.WaitingFor is { } inner)
            return inner.IsDone;
        return time.FrameCount >= routine.EarliestFrame && time.GameTime >= routine.ResumeAt;
    }

    private void Step(Coroutine routine)
    {
        routine.AtEndOfFrame = false;
        routine.WaitingFor = null;
        if (!MoveNext(routine))
        {
            routine.IsDone = true;
            return;
        }
        routine.EarliestFrame = time.FrameCount + 1;
        routine.ResumeAt = 0;
        switch (routine.Steps.Current)
        {
            case WaitForSeconds wait:
                routine.ResumeAt = time.GameTime + wait.Seconds;
                break;
            case WaitForEndOfFrame:
                routine.AtEndOfFrame = true;
                break;
            case Coroutine inner:
                routine.WaitingFor = inner;
                break;
            case IEnumerator nested:
                routine.WaitingFor = Start(routine.Owner, nested);
                break;
        }
    }
}
