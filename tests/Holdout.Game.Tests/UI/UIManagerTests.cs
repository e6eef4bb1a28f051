/*
 * Checks the UI manager's delayed camera start and the debug console, both on the screens built by
 * the content's builder. The camera tests count single frames, since the camera comes on in the
 * second one and the manager may be destroyed before that. The console test types and presses keys
 * through the world's input and counts the log lines the command leaves.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Text;
using Holdout.TestKit;

namespace Holdout.Game.Tests.UI;

[Collection("Statics")]
public class UIManagerTests
{
    [Fact]
    public void The_UI_camera_comes_on_in_the_frame_after_the_start_and_with_it_the_screens()
    {
        using var tw = new TestWorld();
        var parts = Holdout.Content.Scenes.UIBuilder.Build();
        var camera = parts.Manager.UICamera!;
        Assert.False(Cameras.ShowsScreenUI(tw.World));

        tw.Step();
        Assert.False(camera.Enabled);
        Assert.False(Cameras.ShowsScreenUI(tw.World));

        tw.Step();
        Assert.True(camera.Enabled);
        Assert.True(Cameras.ShowsScreenUI(tw.World));

        tw.RunFrames(10);
        // Ten more frames add no second line, so the camera is set up once and not per frame.
        Assert.Single(tw.Lines(LogLevel.Info), l => l.Message == "UI相机设置");
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_manager_gone_before_the_next_frame_leaves_its_camera_alone()
    {
        using var tw = new TestWorld();
        var parts = Holdout.Content.Scenes.UIBuilder.Build();
        tw.Step();
        // Removed between the first frame and the second, in which the camera would have been set
        // up; the missing log line shows that the pending step was dropped.
        parts.Manager.SceneObject.DestroyNow();

        tw.RunFrames(3);

        Assert.DoesNotContain(tw.Lines(LogLevel.Info), l => l.Message == "UI相机设置");
        Assert.True(Cameras.ShowsScreenUI(tw.World));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_console_line_runs_test_DebugTest_once_per_Enter_and_closes_on_Esc()
    {
        using var tw = new TestWorld();
        var console = Holdout.Content.Scenes.UIBuilder.Build().Console;
        tw.Step();
        // Counts over the world's whole log, so the number grows with each run and is compared
        // with the run's index.
        int Tests() => tw.Lines(LogLevel.Info).Count(l => l.Message == "Test");

        Press(tw, Key.Grave);
        Assert.True(console.IsOpen);
        Assert.True(console.Field!.IsFocused);
        for (int run = 1; run <= 2; run++)
        {
            tw.Input.TypedText = "test.DebugTest";
            tw.Step();
            // Cleared before Enter is pressed, since Press steps two frames and would otherwise
            // type the command again.
            tw.Input.TypedText = "";
            Press(tw, Key.Enter);
            Assert.Equal(run, Tests());
            Assert.True(console.IsOpen);
            Assert.Equal("", console.Field.Text);
        }
        Assert.Contains("Test", console.LogText!.Text);

        Press(tw, Key.Escape);
        Assert.False(console.IsOpen);
        Assert.False(console.Panel!.IsSelfActive);
        // The command also runs without the console being open, which makes this the third "Test"
        // line.
        Assert.True(DebugConsole.Run("test.DebugTest"));
        Assert.Equal(3, Tests());
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Holds the key for one frame and releases it in the next, so each call is a separate key
    /// press.
    /// </summary>
    static void Press(TestWorld tw, Key key)
    {
        tw.Input.SetKey(key, true);
        tw.Step();
        tw.Input.SetKey(key, false);
        tw.Step();
    }
}
