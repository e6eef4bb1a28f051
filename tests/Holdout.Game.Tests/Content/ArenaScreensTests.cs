using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena's pause panel and its inventory screen, driven as a player drives them.</summary>
[Collection("Statics")]
public class ArenaScreensTests
{
    static SceneObject PauseScreen(Holdout.TestKit.TestWorld tw) =>
        tw.World.FindObject("Screens")!.Transform.Find(ScreensBuilder.PauseScreenName)!.SceneObject;

    [Fact]
    public void Pause_stops_game_time_and_shows_the_panel_until_pressed_again()
    {
        // Walk and shoot towards the zombies' side, pause at frame 200, resume at frame 300.
        using var tw = ArenaRun.Start("0-400 move 0.3 0.2\n0-400 button Shoot\n0-400 aim 1 0\n200 button Pause\n300 button Pause\n");
        tw.RunFrames(201);
        Assert.True(GameManager.Instance.Paused);
        Assert.Equal(PauseMethods.PauseMenu, GameManager.Instance.PauseMethod);
        Assert.True(PauseScreen(tw).IsSelfActive);

        float time = tw.World.Clock.Time;
        var player = ArenaRun.Player.Transform.Position;
        var zombies = ArenaRun.LiveZombies(tw).Select(z => z.Transform.Position).ToList();
        string ammo = ArenaRun.TextOf(tw, "Ammo");
        tw.RunFrames(90);
        Assert.Equal(time, tw.World.Clock.Time);
        Assert.Equal(player, ArenaRun.Player.Transform.Position);
        Assert.Equal(zombies, ArenaRun.LiveZombies(tw).Select(z => z.Transform.Position).ToList());
        Assert.Equal(ammo, ArenaRun.TextOf(tw, "Ammo"));

        tw.RunFrames(10);
        Assert.False(GameManager.Instance.Paused);
        Assert.False(PauseScreen(tw).IsSelfActive);
        tw.RunFrames(5);
        Assert.True(tw.World.Clock.Time > time);
        Assert.NotEqual(player, ArenaRun.Player.Transform.Position);
        tw.AssertNoErrors();
    }

    [Fact]
    public void I_shows_the_inventory_a_click_selects_a_slot_and_Esc_closes_it_without_the_pause_menu()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-inventory.txt");
        var display = tw.World.FindFirst<InventoryDisplay>()!;
        tw.RunFrames(2);
        Assert.False(display.IsOpen);

        tw.RunFrames(30);
        Assert.True(display.IsOpen);
        Assert.Equal(PauseMethods.NoPauseMenu, GameManager.Instance.PauseMethod);
        Assert.False(PauseScreen(tw).IsSelfActive);
        Assert.Equal(InventoryPanelBuilder.Slots, display.Slots.Count);
        var rounds = display.GetSlot(1)!;
        Assert.Equal(Holdout.Content.Items.ItemIds.PistolAmmo, rounds.CurrentItem!.ItemID);
        Assert.Equal("60", rounds.QuantityText!.Text);
        Assert.Null(display.GetSlot(14)!.CurrentItem);

        tw.RunFrames(20);
        Assert.Same(rounds.SceneObject, tw.World.UI.SelectedObject);

        // Esc with the inventory open: the player's pause input is ignored by the inventory
        // pause, then the toggle closes the inventory and the game runs again.
        ArenaRun.Play(tw, "0 button Pause\n0 press Esc\n");
        tw.RunFrames(2);
        Assert.False(display.IsOpen);
        Assert.False(GameManager.Instance.Paused);
        Assert.False(PauseScreen(tw).IsSelfActive);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_inventory_opened_from_the_pause_menu_closes_with_it()
    {
        using var tw = ArenaRun.Start("10 button Pause\n20 press I\n30 button Pause\n30 press Esc\n");
        var display = tw.World.FindFirst<InventoryDisplay>()!;
        tw.RunFrames(21);
        Assert.True(display.IsOpen);
        Assert.Equal(PauseMethods.PauseMenu, GameManager.Instance.PauseMethod);
        tw.RunFrames(10);
        Assert.False(display.IsOpen);
        Assert.False(GameManager.Instance.Paused);
        Assert.False(PauseScreen(tw).IsSelfActive);
    }
}
