/*
 * Pins down in which frame a routine resumes and what ends it early. Most tests start Steps on an
 * empty Host component, run frames through a TestWorld and compare the recorded frame numbers with
 * the expected ones. Steps reads the clock through World.Current, so the TestWorld has to exist
 * before a routine starts. A fresh world counts from frame 0, which is why many lists begin with
 * 0.
 */
using System.Collections;
using Holdout.TestKit;

namespace Holdout.Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Component { }

    /// <summary>
    /// Records the frame at the start and again after each wait, so n waits give n + 1 entries when
    /// the routine runs to its end. A shorter list shows at which wait it stopped.
    /// </summary>
    static IEnumerator Steps(List<int> frames, params object?[] waits)
    {
        frames.Add(World.Current.Clock.FrameCount);
        foreach (var w in waits)
        {
            yield return w;
            frames.Add(World.Current.Clock.FrameCount);
        }
    }

    /// <summary>
    /// With frames of 0.1 s, a wait of 0.5 s is over after five of them, hence 5 then 10. A wait of
    /// zero seconds still gives up the current frame and resumes in the next, just like null.
    /// </summary>
    [Theory]
    [InlineData("next", new[] { 5, 6 })]
    [InlineData("frames3", new[] { 5, 8 })]
    [InlineData("seconds0", new[] { 5, 6 })]
    [InlineData("seconds0.5", new[] { 5, 10 })]
    public void Waits_end_in_the_right_frame(string wait, int[] expected)
    {
        using var tw = new TestWorld();
        var host = new SceneObject("H").AddComponent<Host>();
        // Starts from a count other than zero, so the expected values are absolute: Wait.Frames(3)
        // begun in frame 5 ends in frame 8.
        tw.RunFrames(5);
        var frames = new List<int>();
        object? instruction = wait switch
        {
            "next" => null,
            "frames3" => Wait.Frames(3),
            "seconds0" => Wait.Seconds(0),
            _ => Wait.Seconds(0.5f),
        };
        host.BeginRoutine(Steps(frames, instruction));
        Assert.Equal([5], frames); // the first step runs inside the start call
        tw.RunFrames(10, 0.1f);
        Assert.Equal(expected, frames);
    }

    [Fact]
    public void Seconds_waits_stand_still_while_paused_but_frame_waits_keep_counting()
    {
        using var tw = new TestWorld();
        var host = new SceneObject("H").AddComponent<Host>();
        // A time scale of zero stops scaled time while frames keep being counted, which separates
        // the two kinds of wait.
        tw.World.Clock.TimeScale = 0;
        var seconds = new List<int>();
        var frames = new List<int>();
        host.BeginRoutine(Steps(seconds, Wait.Seconds(0.3f)));
        host.BeginRoutine(Steps(frames, Wait.Frames(2)));
        tw.RunFrames(10, 0.1f);
        Assert.Equal([0, 2], frames);
        Assert.Equal([0], seconds);
        tw.World.Clock.TimeScale = 1;
        tw.RunFrames(3, 0.1f);
        // The ten paused frames added nothing to the wait. Three more frames of 0.1 s complete the
        // 0.3 s, so it ends in frame 10 + 3 = 13.
        Assert.Equal([0, 13], seconds);
    }

    [Fact]
    public void Real_time_waits_run_while_paused()
    {
        using var tw = new TestWorld();
        var host = new SceneObject("H").AddComponent<Host>();
        tw.World.Clock.TimeScale = 0;
        var frames = new List<int>();
        // Two frames give 0.2 s, which is too little. The third gives 0.3 s and passes 0.25 s, so
        // the routine resumes in frame 3 despite the zero time scale.
        host.BeginRoutine(Steps(frames, Wait.RealSeconds(0.25f)));
        tw.RunFrames(5, 0.1f);
        Assert.Equal([0, 3], frames);
    }

    [Fact]
    public void Deactivating_or_destroying_the_host_ends_the_routine_but_disabling_the_component_does_not()
    {
        using var tw = new TestWorld();
        var a = new SceneObject("A").AddComponent<Host>();
        var b = new SceneObject("B").AddComponent<Host>();
        var c = new SceneObject("C").AddComponent<Host>();
        var fa = new List<int>();
        var fb = new List<int>();
        var fc = new List<int>();
        var ra = a.BeginRoutine(Steps(fa, (object?)null, (object?)null));
        b.BeginRoutine(Steps(fb, (object?)null, (object?)null));
        c.BeginRoutine(Steps(fc, (object?)null, (object?)null));
        // All three first steps have already run inside BeginRoutine, so each list holds a 0 by
        // now. Whatever is added later comes from a routine that outlived the change to its host.
        a.SceneObject.SetActive(false);
        b.SceneObject.DestroyNow();
        c.Enabled = false;
        tw.RunFrames(3);
        Assert.Equal([0], fa);
        Assert.Equal([0], fb);
        Assert.Equal([0, 1, 2], fc);
        Assert.False(ra.IsRunning);
        a.SceneObject.SetActive(true);
        tw.RunFrames(2);
        Assert.Equal([0], fa); // a deactivated routine does not come back
    }

    [Fact]
    public void A_step_that_deactivates_its_own_host_runs_to_its_next_wait_and_then_ends()
    {
        using var tw = new TestWorld();
        var host = new SceneObject("H").AddComponent<Host>();
        var log = new List<string>();
        IEnumerator Run()
        {
            log.Add("before");
            yield return null;
            // An iterator can't be interrupted between two yields, so the rest of this step still
            // runs. The host's state takes effect only at the next wait, after which the routine
            // is not resumed.
            host.SceneObject.SetActive(false);
            log.Add("after deactivate, same step");
            yield return null;
            log.Add("never");
        }
        host.BeginRoutine(Run());
        tw.RunFrames(3);
        Assert.Equal(["before", "after deactivate, same step"], log);
    }

    [Fact]
    public void Stopping_by_handle_skips_the_remaining_steps_and_others_run_on()
    {
        using var tw = new TestWorld();
        var host = new SceneObject("H").AddComponent<Host>();
        var stopped = new List<int>();
        var other = new List<int>();
        var handle = host.BeginRoutine(Steps(stopped, (object?)null, (object?)null));
        // The cast matters for a single null: without it, null would be passed as the waits array
        // itself, and the foreach in Steps would throw.
        host.BeginRoutine(Steps(other, (object?)null));
        host.EndRoutine(handle);
        tw.RunFrames(2);
        Assert.Equal([0], stopped);
        Assert.Equal([0, 1], other);
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_and_the_frame_goes_on()
    {
        using var tw = new TestWorld();
        // The exception is expected to reach the log as an error, and an error that was not
        // allowed makes disposing the TestWorld fail.
        tw.AllowError("step failed");
        var host = new SceneObject("H").AddComponent<Host>();
        IEnumerator Boom()
        {
            yield return null;
            throw new InvalidOperationException("step failed");
        }
        var r = host.BeginRoutine(Boom());
        var after = new List<int>();
        // Shares the host with the throwing routine and is started after it, so its full list
        // shows that the exception cost neither this routine nor the frame anything.
        host.BeginRoutine(Steps(after, (object?)null, (object?)null));
        tw.RunFrames(3);
        Assert.False(r.IsRunning);
        Assert.Equal([0, 1, 2], after);
        Assert.True(tw.HasLine(LogLevel.Error, "step failed"));
    }

    [Fact]
    public void Starting_on_an_inactive_host_is_refused_with_an_error()
    {
        using var tw = new TestWorld();
        tw.AllowError("cannot start");
        var host = new SceneObject("H").AddComponent<Host>();
        host.SceneObject.SetActive(false);
        var ran = false;
        IEnumerator Run() { ran = true; yield break; }
        // The refusal still returns a handle, one that is not running, so a caller can query the
        // result without a null check. Not even the first step runs.
        var r = host.BeginRoutine(Run());
        Assert.False(ran);
        Assert.False(r.IsRunning);
        Assert.Single(tw.Lines(LogLevel.Error));
    }

    [Fact]
    public void Resuming_warm_routines_allocates_nothing()
    {
        using var tw = new TestWorld();
        var host = new SceneObject("H").AddComponent<Host>();
        // One wait object serves all fifty routines on every pass. Creating one inside the loop
        // would be an allocation of its own and spoil the measurement.
        var wait = new WaitSeconds(0.05f);
        IEnumerator Loop()
        {
            while (true)
            {
                yield return null;
                yield return wait;
            }
        }
        for (int i = 0; i < 50; i++) host.BeginRoutine(Loop());
        // Runs both kinds of wait several times before measuring, so that one-time setup costs are
        // not counted against resuming.
        tw.RunFrames(30);
        Assert.Equal(0, Allocations.LeastOf(3, () => tw.RunFrames(120)));
    }
}
