/*
 * Checks that the ToolsLog channel is silent until switched on, stamps its lines with frame and
 * time, and is switched off again by a new TestWorld.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Tools;

public class ToolsLogTests
{
    [Fact]
    public void The_channel_prints_only_while_switched_on_with_the_frame_and_time()
    {
        using var tw = new TestWorld();
        ToolsLog.Info("silent");
        tw.RunFrames(3);
        ToolsLog.Enabled = true;
        ToolsLog.Info("<b>Quest</b> started");
        ToolsLog.Enabled = false;
        ToolsLog.Info("silent again");

        var line = Assert.Single(tw.Log.History);
        Assert.Equal(LogLevel.Info, line.Level);
        // Three default steps of 1/60 s give frame 3 and 0.050 s.
        Assert.Equal("[frame 3, 0.050s] <b>Quest</b> started", line.Message);

        ToolsLog.Enabled = true;
        using var next = new TestWorld();
        Assert.False(ToolsLog.Enabled); // off again in a new world
    }
}
