using System.Collections;

namespace Holdout.Engine;

/// <summary>A running routine, and the handle that stops it.</summary>
public sealed class Routine
{
    internal enum WaitKind { NextFrame, GameSeconds, RealSeconds, Frames, Until, Other }

    internal Routine(Component host, IEnumerator steps)
    {
        Host = host;
        Steps = steps;
    }

    internal Component Host { get; }
    internal IEnumerator Steps { get; }
    internal WaitKind Kind;
    internal double WaitStart;
    internal float WaitLength;
    internal int FramesLeft;
    internal Func<bool>? Condition;
    internal Routine? Awaited;
    internal int LastStepFrame;
    internal bool IsStepping;

    /// <summary>True until the routine has finished or been stopped.</summary>
    public bool IsRunning { get; private set; } = true;

    /// <summary>Ends the routine; its remaining steps never run. A step that is running finishes first.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        Host.ForgetRoutine(this);
        if (!IsStepping && Steps is IDisposable d)
        {
            try { d.Dispose(); }
            catch (Exception e) { Host.World.Log.Exception(e, Host); }
        }
    }

    internal void Finish()
    {
        IsRunning = false;
        Host.ForgetRoutine(this);
    }
}
