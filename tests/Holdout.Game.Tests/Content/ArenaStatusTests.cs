/*
 * Drives the arena scene with scripted key presses and reads the Adrenaline status back through
 * the stats overlay. One test plays a script file, then more presses, to follow stacking, the
 * stack limit and expiry; the other shows that pausing stops the countdown. The expected times
 * follow from frame counts at 60 frames a second, so the number of frames run before each check
 * matters.
 */
using Holdout.Engine;
using Holdout.Game.Characters.StatusEffects;
using Holdout.Game.UI;

namespace Holdout.Game.Tests.Content;

[Collection("Statics")]
public class ArenaStatusTests
{
    /// <summary>
    /// Refreshes the overlay first, so the text is current without waiting for a redraw. Single
    /// throws unless exactly one line matches, so a missing or doubled status fails here.
    /// </summary>
    static string StatusLine(StatsOverlayPanel overlay)
    {
        overlay.Refresh();
        return StatsOverlayText.Lines(overlay).Single(l => l.StartsWith("Adrenaline", StringComparison.Ordinal) || l == StatusListText.None);
    }

    [Fact]
    public void F9_stacks_adrenaline_to_its_limit_in_the_overlay_and_it_wears_off_a_stack_a_frame()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-status.txt");
        var overlay = tw.World.FindFirst<StatsOverlayPanel>()!;
        tw.RunFrames(9);
        Assert.Equal(StatusListText.None, StatusLine(overlay));
        tw.RunFrames(2);
        Assert.Equal("Adrenaline x1, 5.0 s (tick 0.0 s)", StatusLine(overlay)); // added after this frame's tick
        tw.RunFrames(109);
        // The second stack adds 5 s to what is left: 5.0 - 109/60 + 5 = 8.18.
        Assert.Equal("Adrenaline x2, 8.2 s (tick 0.2 s)", StatusLine(overlay));

        // Frames 61 to 90: one line a frame, the cell of the start point.
        var cells = tw.Lines(LogLevel.Info).Where(l => l.Message.StartsWith('(')).ToList();
        Assert.InRange(cells.Count, 29, 31);
        Assert.All(cells, l => Assert.Equal("(2, 2, 0)", l.Message));

        ArenaRun.Play(tw, "0 press F9\n2 press F9\n");
        tw.RunFrames(3);
        Assert.StartsWith("Adrenaline x3, 13.1 s", StatusLine(overlay));
        // The second press, made at the limit, adds no time: 8.18 + 5 less three frames is 13.1.
        Assert.True(tw.HasLine(LogLevel.Info, "Adrenaline reached its stack limit"));

        var status = ArenaRun.Player.GetComponent<CharacterStatus>()!;
        tw.RunUntil(() => status.StatusList[0].DurationTimer <= 0f, 900);
        var stacks = new List<int>();
        // The count is noted before each step, so a stack lost per frame reads 2, 1 and then an
        // empty list.
        while (status.StatusList.Count > 0)
        {
            stacks.Add(status.StatusList[0].CurStack);
            tw.Step();
        }
        Assert.Equal([2, 1], stacks); // the frame the time ran out took stack 3 already
        Assert.Equal(StatusListText.None, StatusLine(overlay));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Pausing_freezes_the_status_timers()
    {
        using var tw = ArenaRun.Start("5 press F3\n10 press F9\n70 button Pause\n400 button Pause\n");
        var overlay = tw.World.FindFirst<StatsOverlayPanel>()!;
        // Sixty frames lie between F9 and the pause, which takes 5.0 s down to 4.0 s.
        tw.RunFrames(80);
        string paused = StatusLine(overlay);
        Assert.StartsWith("Adrenaline x1, 4.0 s", paused);
        tw.RunFrames(300);
        Assert.Equal(paused, StatusLine(overlay));
        tw.RunFrames(60);
        Assert.StartsWith("Adrenaline x1, 3.3 s", StatusLine(overlay)); // 40 frames on again
        tw.AssertNoErrors();
    }
}
