using System.Collections;

namespace Holdout.Engine;

/// <summary>
/// Resumes routines once per frame, in the order they were started. The first step of a routine
/// runs inside the start call; a routine is never resumed in the frame it last stepped in, so a
/// one-frame wait always ends in the following frame. A routine ends with its host's object.
/// </summary>
public sealed class RoutineScheduler
{
    // Game time adds up single-precision frame times; a wait of 0.3 s after three 0.1 s frames must
    // end, so waits are compared with a tolerance far below a frame.
    const double WaitTolerance = 1e-5;

    readonly List<Routine> _routines = new();
    readonly World _world;

    internal RoutineScheduler(World world) => _world = world;

    public int Count => _routines.Count;

    internal Routine Start(Component host, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(host, steps);
        if (!EngineObject.Exists(host) || !host.SceneObject.IsActiveInTree)
        {
            _world.Log.Error($"A routine cannot start on {host.SceneObject?.Name}: its object is inactive or destroyed");
            routine.Finish();
            return routine;
        }
        (host.HostedRoutines ??= new List<Routine>(2)).Add(routine);
        _routines.Add(routine);
        StepOnce(routine);
        return routine;
    }

    internal void ResumeAll()
    {
        var clock = _world.Clock;
        int frame = clock.FrameCount;
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (!r.IsRunning || r.LastStepFrame == frame || !IsReady(r, clock)) continue;
            StepOnce(r);
        }
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    internal void Clear()
    {
        foreach (var r in _routines) r.Stop();
        _routines.Clear();
    }

    static bool IsReady(Routine r, FrameClock clock)
    {
        switch (r.Kind)
        {
            case Routine.WaitKind.GameSeconds:
                return clock.TimeExact - r.WaitStart + WaitTolerance >= r.WaitLength;
            case Routine.WaitKind.RealSeconds:
                return clock.RealTimeExact - r.WaitStart + WaitTolerance >= r.WaitLength;
            case Routine.WaitKind.Frames:
                return --r.FramesLeft <= 0;
            case Routine.WaitKind.Until:
                try { return r.Condition!(); }
                catch (Exception e)
                {
                    r.Host.World.Log.Exception(e, r.Host);
                    r.Stop();
                    return false;
                }
            case Routine.WaitKind.Other:
                return r.Awaited is null || !r.Awaited.IsRunning;
            default:
                return true;
        }
    }

    void StepOnce(Routine r)
    {
        var clock = _world.Clock;
        r.LastStepFrame = clock.FrameCount;
        bool more;
        r.IsStepping = true;
        try { more = r.Steps.MoveNext(); }
        catch (Exception e)
        {
            _world.Log.Exception(e, r.Host);
            more = false;
        }
        finally { r.IsStepping = false; }

        // A step that deactivated its own host ran to its end; the routine ends here.
        if (!more || !r.IsRunning)
        {
            r.Finish();
            return;
        }
        switch (r.Steps.Current)
        {
            case null:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
            case WaitSeconds s:
                r.Kind = Routine.WaitKind.GameSeconds;
                r.WaitStart = clock.TimeExact;
                r.WaitLength = s.Seconds;
                break;
            case WaitRealSeconds s:
                r.Kind = Routine.WaitKind.RealSeconds;
                r.WaitStart = clock.RealTimeExact;
                r.WaitLength = s.Seconds;
                break;
            case WaitFrames f:
                r.Kind = Routine.WaitKind.Frames;
                r.FramesLeft = f.Frames;
                break;
            case WaitUntil u:
                r.Kind = Routine.WaitKind.Until;
                r.Condition = u.Condition;
                break;
            case Routine awaited:
                r.Kind = Routine.WaitKind.Other;
                r.Awaited = awaited;
                break;
            default:
                r.Kind = Routine.WaitKind.NextFrame;
                break;
        }
    }
}
