using System.Collections;
using Holdout.Engine;

namespace Holdout.Game.FrameworkExtensions;

/// <summary>
/// Routines that wait and then run one action, e.g.
/// <c>RoutineManager.Instance.StartRoutine(RunLater.RunAfterFrames(2, action))</c>.
/// Nothing happens until the routine is started; its first step runs inside the start call.
/// </summary>
public static class RunLater
{
    /// <summary>
    /// Runs the action once <paramref name="time"/> seconds of game time have passed. Never inside
    /// the start call: a zero or negative wait ends in the next frame. Stands still while paused.
    /// </summary>
    public static IEnumerator RunAfterSeconds(float time, Action? action)
    {
        yield return Wait.Seconds(time);
        action?.Invoke();
    }

    /// <summary>Runs the action in the frame after the one it was started in.</summary>
    public static IEnumerator RunAfterOneFrame(Action? action)
    {
        yield return null;
        action?.Invoke();
    }

    /// <summary>
    /// Runs the action in the <paramref name="frameCount"/>-th frame after the one it was started
    /// in; a count of 0 or less runs it inside the start call.
    /// </summary>
    public static IEnumerator RunAfterFrames(int frameCount, Action? action)
    {
        while (frameCount > 0)
        {
            frameCount--;
            yield return null;
        }
        action?.Invoke();
    }
}
