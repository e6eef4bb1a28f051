/*
 * Uses the arena's interactive objects through scripted keys and checks both the object and the
 * interface it opens. The scripts walk the player to the spot first, so the tests depend on the
 * arena's layout and on walking speed. Panels are reached through the UIManager instance, and the
 * answers a player would see are read back as bubble texts.
 */
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Environments;
using Holdout.Game.Framework.Action;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena's crate, notice board and debug console, used as a player uses them.</summary>
[Collection("Statics")]
public class ArenaInteractionTests
{
    static UI_CommonPanel Panel => UIManager.Instance!.CommonPanel!;

    /// <summary>
    /// Reads the texts in child order, so a test can compare the whole list and notice an extra
    /// bubble as well as a missing one.
    /// </summary>
    static List<string> Bubbles()
    {
        var list = Panel.BubbleBox!.BubbleBoxItemList!;
        return Enumerable.Range(0, list.ChildCount).Select(i => list.GetChild(i).SceneObject.GetComponent<UI_CommonBubbleBoxItem>()!.Info!.Text).ToList();
    }

    [Fact]
    public void Holding_E_at_the_crate_fills_the_bar_keeps_the_player_still_and_searches_it_after_two_seconds()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-crate.txt");
        // Stops as the hold has just begun: the bar is up, and progress is measured from here.
        tw.RunFrames(71);
        var start = ArenaRun.Player.Transform.Position;
        Assert.True(Panel.LootBox!.SceneObject.IsActiveInTree);

        tw.RunFrames(60);
        // 60 of the 120 frames of a two-second hold give about 0.5.
        Assert.InRange(Panel.LootBox.ProgressBar!.FillAmount, 0.48f, 0.52f);
        Assert.Equal(start, ArenaRun.Player.Transform.Position);
        // The search holds the player without pausing the game; it blocks the hot keys instead,
        // and the end of the test checks that they come back.
        Assert.False(GameManager.Instance.Paused);
        Assert.False(UIManager.Instance!.HotKeysPermitted);
        Assert.Empty(Bubbles());

        // One frame more than the remaining 60, which carries the hold past its end.
        tw.RunFrames(61);
        Assert.False(Panel.LootBox.SceneObject.IsActiveInTree);
        var crate = tw.World.FindObject(ArenaProps.CrateZoneName)!;
        var box = crate.GetComponent<LootBox>()!;
        Assert.InRange(box.LootInventory!.NumberOfFilledSlots, 1, 5);
        var zone = crate.GetComponent<ButtonActivatedZone>()!;
        Assert.False(zone.IsProgress);
        // The prompt gets its key letter back a frame after the search ends. The label is searched
        // for with inactive children included, so a hidden prompt is found too.
        tw.RunFrames(1);
        Assert.Equal("E", zone.ButtonPrompt!.GetComponentInChildren<UIText>(includeInactive: true)!.Text);
        Assert.True(UIManager.Instance.HotKeysPermitted);
        tw.AssertNoErrors();
    }

    [Fact]
    public void E_at_the_notice_board_opens_the_message_box_and_the_answer_bubbles()
    {
        // Walks 110 frames along one axis and 70 along the other to reach the board, then presses
        // at 190; the 195 frames run leave four more for the box to open.
        using var tw = ArenaRun.Start("0-109 move 1 0\n110-179 move 0 1\n190 button Interact\n");
        tw.RunFrames(195);
        var box = Panel.MessageBox!;
        Assert.True(box.SceneObject.IsSelfActive);
        Assert.Equal("Notice board", box.Title!.Text);

        // Calls the button directly; the box closes and the bubble appears within the call, with
        // no frame in between.
        box.ConfirmBtn!.Click();
        Assert.False(box.SceneObject.IsSelfActive);
        Assert.Equal(["Confirmed"], Bubbles());
        tw.AssertNoErrors();
    }

    [Fact]
    public void Typing_into_the_console_moves_nobody_and_test_DebugTest_answers_Test()
    {
        // The held W and the move input would walk the player if the console let them through.
        // Four separate Backspace presses remove the four letters of "wasd", so the field holds
        // only the command when Enter comes at 70.
        using var tw = ArenaRun.Start("10 press Grave\n20 type wasd\n21-40 hold W\n21-40 hold H\n21-40 move 0 1\n41 press Backspace\n43 press Backspace\n45 press Backspace\n47 press Backspace\n61 type test.DebugTest\n70 press Enter\n80 press Escape\n");
        tw.RunFrames(12);
        var console = tw.World.FindFirst<DebugConsoleLine>()!;
        Assert.True(console.IsOpen);
        var start = ArenaRun.Player.Transform.Position;

        // Runs through script frame 61, where the command is typed, so the field is not empty.
        tw.RunFrames(50);
        Assert.Equal(start, ArenaRun.Player.Transform.Position);
        Assert.True(console.Field!.Text.Length > 0);

        // Plays frames 62 to 81, which takes in both Enter at 70 and Escape at 80.
        tw.RunFrames(20);
        Assert.Single(tw.Lines(LogLevel.Info), l => l.Message == "Test");
        Assert.Contains("Test", console.LogText!.Text);

        tw.RunFrames(5);
        Assert.False(console.IsOpen);
        Assert.False(GameManager.Instance.Paused);
        tw.AssertNoErrors();
    }
}
