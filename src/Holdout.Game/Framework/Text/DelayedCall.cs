using System.Collections;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Text;

/// <summary>
/// Runs an action once some seconds have passed, by default in real time, so it fires while the
/// game is paused. The calls run on a host kept across scene loads, in the routine phase of a frame
/// and never inside the call that asks for them (a wait of 0 fires in the next frame).
/// An action that outlives its requester must check that what it touches still exists.
/// </summary>
public sealed class DelayedCall
{
    Routine? _routine;

    DelayedCall() { }

    /// <summary>True until the action has run or the call was cancelled.</summary>
    public bool IsPending => _routine is { IsRunning: true };

    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> of real time (or game time when not ignoring the time scale).</summary>
    public static DelayedCall After(float seconds, System.Action action, bool ignoreTimeScale = true)
    {
        ArgumentNullException.ThrowIfNull(action);
        var call = new DelayedCall();
        call._routine = DelayedCallRunner.Instance.BeginRoutine(Run(seconds, action, ignoreTimeScale));
        return call;
    }

    /// <summary>The action never runs. Cancelling a finished call does nothing.</summary>
    public void Cancel() => _routine?.Stop();

    /// <summary>Cancels every pending call.</summary>
    public static void CancelAll()
    {
        if (DelayedCallRunner.HasInstance) DelayedCallRunner.Instance.EndAllRoutines();
    }

    static IEnumerator Run(float seconds, System.Action action, bool ignoreTimeScale)
    {
        yield return ignoreTimeScale ? Wait.RealSeconds(seconds) : Wait.Seconds(seconds);
        action();
    }
}

/// <summary>The host of the delayed calls' routines; made on first use, kept across scene loads.</summary>
public sealed class DelayedCallRunner : PersistentSingleton<DelayedCallRunner>
{
}
