/*
 * Checks the exact frame in which the RunLater routines run their action, with the world's clock
 * as the measure. Build makes a routine from a test row, RoutineManager starts it, and the action
 * records the clock's FrameCount. Further tests stop game time during the wait and pass no action
 * at all.
 */
using System.Collections;
using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;
using Holdout.TestKit;

namespace Holdout.Game.Tests.FrameworkExtensions;

[Collection("Statics")]
public class RunLaterTests
{
    /// <summary>Runs one action in its next OnFrame, to start routines from inside a frame.</summary>
    sealed class FrameHook : Component
    {
        public Action? Once;

        protected override void OnFrame()
        {
            // Copied and cleared before the call, so the action runs once and may itself set a new
            // one.
            var a = Once;
            Once = null;
            a?.Invoke();
        }
    }

    /// <summary>
    /// The argument is a float for all kinds: "frames" truncates it to an int and "oneFrame"
    /// ignores it.
    /// </summary>
    static IEnumerator Build(string op, float arg, Action? action) => op switch
    {
        "frames" => RunLater.RunAfterFrames((int)arg, action),
        "oneFrame" => RunLater.RunAfterOneFrame(action),
        "seconds" => RunLater.RunAfterSeconds(arg, action),
        _ => throw new ArgumentOutOfRangeException(nameof(op)),
    };

    // delay 0 = the action runs inside the start call; otherwise in frame F + delay.
    [Theory]
    [InlineData("frames", -3, 0, false)]
    [InlineData("frames", 0, 0, false)]
    [InlineData("frames", 1, 1, false)]
    [InlineData("frames", 2, 2, false)]
    [InlineData("frames", 5, 5, false)]
    [InlineData("oneFrame", 0, 1, false)]
    [InlineData("seconds", 0, 1, false)]
    [InlineData("seconds", -2, 1, false)]
    [InlineData("seconds", 0.25f, 15, false)]
    [InlineData("frames", 0, 0, true)]
    [InlineData("frames", 2, 2, true)]
    [InlineData("oneFrame", 0, 1, true)]
    [InlineData("seconds", 0, 1, true)]
    public void The_action_runs_once_in_its_exact_frame(string op, float arg, int delay, bool startedInsideAFrame)
    {
        using var tw = new TestWorld();
        // Moves the clock off frame 0, so that a result relative to the start differs from an
        // absolute frame number.
        tw.RunFrames(2);
        var ran = new List<int>();
        int startFrame = -1;
        bool ranInsideStart = false;
        void Start()
        {
            startFrame = tw.World.Clock.FrameCount;
            RoutineManager.Instance.StartRoutine(Build(op, arg, () => ran.Add(tw.World.Clock.FrameCount)));
            // Read straight after StartRoutine returns, before any later frame could run the
            // action.
            ranInsideStart = ran.Count > 0;
        }

        if (startedInsideAFrame)
        {
            // The routine starts in the middle of a frame, and the rest of that frame must not
            // count towards the delay.
            new SceneObject("Requester").AddComponent<FrameHook>().Once = Start;
            tw.Step();
        }
        else Start();

        Assert.Equal(delay == 0, ranInsideStart);
        // The three extra frames would reveal a second run. A wait of 0.25 s takes 15 frames of
        // 1/60 s, and zero or negative seconds still take one frame, while zero or negative frames
        // take none.
        tw.RunFrames(delay + 3);
        Assert.Equal([startFrame + delay], ran);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_seconds_wait_counts_game_time_only_while_a_frame_wait_keeps_counting_frames()
    {
        using var tw = new TestWorld();
        var clock = tw.World.Clock;
        tw.Step();
        clock.TimeScale = 0;
        int start = clock.FrameCount;
        int secondsAt = -1, framesAt = -1;
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterSeconds(3, () => secondsAt = clock.FrameCount));
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterFrames(4, () => framesAt = clock.FrameCount));

        // Ten seconds pass in real time but none in game time, so only the frame wait ends.
        tw.RunFrames(20, 0.5f);
        Assert.Equal(start + 4, framesAt);
        Assert.Equal(-1, secondsAt);

        clock.TimeScale = 1;
        tw.RunFrames(4, 0.5f); // 2 s
        clock.TimeScale = 0;
        tw.RunFrames(10, 0.5f);
        clock.TimeScale = 1;
        tw.Step(0.5f); // 2.5 s
        Assert.Equal(-1, secondsAt);
        tw.Step(0.5f); // 3 s
        // 20 stopped frames, 4 running, 10 stopped and 2 running: the 6 running frames of 0.5 s
        // make up the 3 s.
        Assert.Equal(start + 20 + 4 + 10 + 2, secondsAt);
    }

    [Theory]
    [InlineData("frames", 2, 2)]
    [InlineData("frames", 0, 0)]
    [InlineData("oneFrame", 0, 1)]
    [InlineData("seconds", 0.1f, 6)]
    public void A_routine_without_action_ends_quietly_after_its_wait(string op, float arg, int delay)
    {
        using var tw = new TestWorld();
        var handle = RoutineManager.Instance.StartRoutine(Build(op, arg, null));
        // With no delay the routine has already finished when StartRoutine returns, so there is no
        // running state to check.
        if (delay > 0)
        {
            tw.RunFrames(delay - 1);
            Assert.True(handle.IsRunning);
            tw.Step();
        }
        Assert.False(handle.IsRunning);
        Assert.Empty(tw.Log.History);
    }
}
