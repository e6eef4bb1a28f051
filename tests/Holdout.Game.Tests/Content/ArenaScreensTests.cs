/*
 * Drives the pause panel, its inventory page and the death panel, partly by scripted input and
 * partly by calling buttons directly. Pausing stops the world clock while frames go on, so scripts
 * can still press keys and point at slots in a paused game. Tests run to a known script frame,
 * then compare the managers' state with the objects on screen.
 */
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Tests.Content;

/// <summary>The arena's pause panel and its inventory screen, driven as a player drives them.</summary>
[Collection("Statics")]
public class ArenaScreensTests
{
    /// <summary>
    /// Goes through the parent object, so the screen can be checked while it is hidden as well as
    /// while it is shown.
    /// </summary>
    static SceneObject PauseScreen(Holdout.TestKit.TestWorld tw) =>
        tw.World.FindObject("Screens")!.Transform.Find(ScreensBuilder.PauseScreenName)!.SceneObject;

    [Fact]
    public void Pause_stops_game_time_and_shows_the_panel_until_pressed_again()
    {
        // Walk and shoot towards the zombies' side, pause at frame 200, resume at frame 300.
        using var tw = ArenaRun.Start("0-400 move 0.3 0.2\n0-400 button Shoot\n0-400 aim 1 0\n200 button Pause\n300 button Pause\n");
        // Frames 0 to 200, so the pause key at 200 is the last input played.
        tw.RunFrames(201);
        Assert.True(GameManager.Instance.Paused);
        Assert.Equal(PauseMethods.PauseMenu, GameManager.Instance.PauseMethod);
        Assert.True(PauseScreen(tw).IsSelfActive);

        // A snapshot of what must stand still. Move and Shoot stay held during the pause, so the
        // comparison also shows that input has no effect on the player or the ammo.
        float time = tw.World.Clock.Time;
        var player = ArenaRun.Player.Transform.Position;
        var zombies = ArenaRun.LiveZombies(tw).Select(z => z.Transform.Position).ToList();
        string ammo = ArenaRun.TextOf(tw, "Ammo");
        // Plays frames 201 to 290, which stays clear of the resume at 300.
        tw.RunFrames(90);
        Assert.Equal(time, tw.World.Clock.Time);
        Assert.Equal(player, ArenaRun.Player.Transform.Position);
        Assert.Equal(zombies, ArenaRun.LiveZombies(tw).Select(z => z.Transform.Position).ToList());
        Assert.Equal(ammo, ArenaRun.TextOf(tw, "Ammo"));

        // Frame 300 is the last of these ten, so the panel is checked right after the resume; five
        // more frames then let time and the player move on.
        tw.RunFrames(10);
        Assert.False(GameManager.Instance.Paused);
        Assert.False(PauseScreen(tw).IsSelfActive);
        tw.RunFrames(5);
        Assert.True(tw.World.Clock.Time > time);
        Assert.NotEqual(player, ArenaRun.Player.Transform.Position);
        tw.AssertNoErrors();
    }

    [Fact]
    public void Esc_shows_the_inventory_page_a_click_selects_the_rifle_and_Equip_lights_up()
    {
        using var tw = ArenaRun.StartWithScriptFile("arena-inventory.txt");
        tw.RunFrames(32);
        Assert.True(PauseScreen(tw).IsSelfActive);
        Assert.Equal(PauseMethods.PauseMenu, GameManager.Instance.PauseMethod);
        var display = tw.World.FindObject(PlayerInventories.MainInventoryName + PausePanelBuilder.DisplaySuffix)!.GetComponent<InventoryDisplay>()!;
        Assert.True(display.IsOpen);
        Assert.Equal(PlayerInventories.MainInventorySlots, display.Slots.Count);
        Assert.Equal("60", display.GetSlot(1)!.QuantityText!.Text);
        Assert.Null(display.GetSlot(14)!.CurrentItem);

        // Runs on to the script's click on the rifle's slot.
        tw.RunFrames(20);
        var rifle = display.GetSlot(2)!;
        Assert.Equal(ItemIds.Rifle, rifle.CurrentItem!.ItemID);
        Assert.Same(rifle.SceneObject, tw.World.UI.SelectedObject);
        var strip = tw.World.FindObject(PausePanelBuilder.StripName)!.Transform;
        // Gives the button's name when it can be pressed and a dash when it cannot, so a single
        // string compares the four buttons: here UseBtn alone is off.
        string Lit(string name) => strip.Find(name)!.SceneObject.GetComponent<UIButton>()!.Interactable ? name : "-";
        Assert.Equal("EquipBtn - MoveBtn DropBtn", string.Join(" ", new[] { "EquipBtn", "UseBtn", "MoveBtn", "DropBtn" }.Select(Lit)));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_resume_button_and_the_pause_input_close_the_panel_and_the_tabs_switch_pages()
    {
        using var tw = ArenaRun.Start("10 button Pause\n");
        tw.RunFrames(12);
        Assert.True(PauseScreen(tw).IsSelfActive);
        var settingsTab = tw.World.FindObject("SettingsTab")!;
        var mark = settingsTab.Transform.Find("Mark")!.SceneObject.GetComponent<UIImage>()!;
        Assert.False(mark.Enabled);
        // Raises the tab's click event without a pointer; the step after it lets the page and the
        // mark settle.
        settingsTab.GetComponent<Holdout.Game.UI.ButtonHandler>()!.onLeftClick.Invoke();
        tw.Step();
        Assert.NotNull(tw.World.FindObject(PausePanelBuilder.SettingsName));
        Assert.Null(tw.World.FindObject(PausePanelBuilder.PageName));
        Assert.True(mark.Enabled);
        // No step follows this time: the inventory page must be found as soon as the event
        // returns.
        tw.World.FindObject("InventoryTab")!.GetComponent<Holdout.Game.UI.ButtonHandler>()!.onLeftClick.Invoke();
        Assert.NotNull(tw.World.FindObject(PausePanelBuilder.PageName));

        tw.World.FindObject(PausePanelBuilder.CloseName)!.GetComponent<UIButton>()!.Click();
        Assert.False(PauseScreen(tw).IsSelfActive);
        Assert.False(GameManager.Instance.Paused);
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Plays a script for a fixed number of frames and checks which parts of the inventory page are
    /// open at that point. An empty choices text means that the choice box must be closed or list
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("arena-popup.txt", 80, "popup", "None, Unequip, Red Dot Sight")]
    [InlineData("arena-loot.txt", 215, "loot", "")]
    public void The_screenshot_scripts_end_on_what_they_show(string script, int frames, string shown, string choices)
    {
        using var tw = ArenaRun.StartWithScriptFile(script);
        tw.RunFrames(frames);
        var page = Holdout.Game.Manager.UIManager.Instance!.PausePanel!.InventoryPage!;
        // Collects the open parts in a fixed order, so the comparison also fails when a part that
        // should be closed is open.
        var parts = new List<string>();
        if (page.AccessoriesPopup!.SceneObject.IsSelfActive) parts.Add("popup");
        if (page.LootInventoryTrans!.SceneObject.IsSelfActive) parts.Add("loot");
        if (page.ShopInventoryTrans!.SceneObject.IsSelfActive) parts.Add("shop");
        if (page.InventorySellBtnTrans!.SceneObject.IsSelfActive) parts.Add("sell");
        Assert.Equal(shown, string.Join(" ", parts));
        Assert.Equal(ItemIds.Rifle, page.InventoryBtns!.CurrentlySelectedInventorySlot?.CurrentItem?.ItemID);
        var box = Holdout.Game.Manager.UIManager.Instance.CommonPanel!.ChooseBox2!;
        var content = box.ContentNode!;
        // Lists the titles from child 1 on, leaving out child 0. With four children the range
        // covers indexes 1 to 3, which gives the three choices of the popup case.
        string listed = box.SceneObject.IsSelfActive
            ? string.Join(", ", Enumerable.Range(1, content.ChildCount - 1).Select(i => content.GetChild(i).SceneObject.GetComponent<Holdout.Game.UI.UI_CommonChooseBoxItem>()!.Title!.Text))
            : "";
        Assert.Equal(choices, listed);
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_death_panel_is_the_UI_managers_and_its_Restart_button_starts_the_level_again()
    {
        using var tw = ArenaRun.Start();
        tw.RunFrames(3);
        var oldPlayer = ArenaRun.Player;
        // Kills the player outright, so the test need not wait for the zombies.
        oldPlayer.CharacterHealth!.Kill();
        tw.RunFrames(2);
        var panel = Holdout.Game.Manager.UIManager.Instance!.DeathPanel!;
        Assert.True(panel.SceneObject.IsSelfActive);
        // Two managers hold the death panel, and both must refer to the same object.
        Assert.Same(GUIManager.Instance!.DeathScreen, panel.SceneObject);

        tw.World.FindObject(ScreensBuilder.RestartName)!.GetComponent<UIButton>()!.Click();
        // The restart takes effect over the following frames, not within the click.
        tw.RunFrames(3);
        Assert.NotSame(oldPlayer, ArenaRun.Player);
        Assert.False(ArenaRun.Player.IsDead);
        // Read again through the manager, because the restart replaces the level's objects and the
        // earlier reference may belong to the old ones.
        Assert.False(Holdout.Game.Manager.UIManager.Instance!.DeathPanel!.SceneObject.IsSelfActive);
        tw.AssertNoErrors();
    }
}
