/*
 * Checks when DelayedCall runs its callbacks: on real or game time, after cancelling, and with no
 * delay. Time moves only through RunFrames, at 60 frames a second, so the frame counts decide on
 * which side of a delay each assertion falls.
 */
using Holdout.Game.Framework.Text;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Text;

[Collection("Statics")]
public class DelayedCallTests
{
    [Fact]
    public void A_real_time_call_fires_after_its_delay_while_the_game_is_paused()
    {
        using var tw = new TestWorld();
        tw.World.Clock.TimeScale = 0f;
        int realCalls = 0, gameCalls = 0;
        var real = DelayedCall.After(0.5f, () => realCalls++);
        var game = DelayedCall.After(0.5f, () => gameCalls++, ignoreTimeScale: false);
        Assert.Equal("DelayedCallRunner_AutoCreated", tw.World.FindObject("DelayedCallRunner_AutoCreated")?.Name);

        tw.RunFrames(29); // 0.483 s of real time
        Assert.Equal(0, realCalls);
        // 31 frames make about 0.517 s, just past the 0.5 s delay.
        tw.RunFrames(2);
        Assert.Equal(1, realCalls);
        Assert.False(real.IsPending);
        tw.RunFrames(60);
        Assert.Equal(1, realCalls); // once only
        Assert.Equal(0, gameCalls); // game time stands still
        Assert.True(game.IsPending);
        // Game time starts to count only now, so the second call needs its own 31 frames despite
        // the 91 already run.
        tw.World.Clock.TimeScale = 1f;
        tw.RunFrames(31);
        Assert.Equal(1, gameCalls);
    }

    [Fact]
    public void A_cancelled_call_never_runs_and_a_zero_delay_waits_for_the_next_frame()
    {
        using var tw = new TestWorld();
        int calls = 0;
        var call = DelayedCall.After(0.1f, () => calls++);
        call.Cancel();
        // Adds 10 where the cancelled call would add 1, so the total tells which of them ran.
        var soon = DelayedCall.After(0f, () => calls += 10);
        Assert.Equal(0, calls);
        tw.RunFrames(30);
        Assert.Equal(10, calls);
        Assert.False(call.IsPending);
        call.Cancel(); // harmless
    }
}
