/*
 * Tests how the pause panel lays out its inventory page for the plain, warehouse, shop and loot
 * modes, and in which order it opens and closes the inventories. Setting the mode changes the
 * layout at once, while opening the bars and redrawing wait for the next step; the tests check
 * both moments. PausePage supplies the world and the event record. Since Take empties that record,
 * each comparison covers the events since the previous Take, and moving or dropping such a call
 * changes what later ones must expect.
 */
using Holdout.Content.Items;
using Holdout.Content.Scenes;
using Holdout.Game.Framework.Action;
using Holdout.Game.UI;

namespace Holdout.Game.Tests.Content;

/// <summary>The pause panel and its inventory page in the arena: modes, the next-frame steps and closing.</summary>
[Collection("Statics")]
public class PausePanelTests
{
    /// <summary>
    /// The events of the player's own side on opening, in order: the bar opens the main inventory,
    /// then the three player inventories are redrawn. The lower-case name is the game event raised
    /// beside the inventory event.
    /// </summary>
    const string PlayerOpens = "InventoryOpens MainInventory, inventoryOpens, Redraw MainInventory, Redraw WeaponInventory, Redraw ArmorInventory";

    static InventoryOtherData Names => new()
    {
        WarehouseInventoryName = ArenaOtherInventories.WarehouseName,
        ShopInventoryName = ArenaOtherInventories.ShopName,
        LootInventoryName = ArenaOtherInventories.LootName,
    };

    /// <summary>
    /// The second step's events are those that follow the player's own. They are empty for the
    /// plain page, which has no second inventory.
    /// </summary>
    public static TheoryData<int, string, string, string> Modes => new()
    {
        // mode, shown (tabs, strip, Store, Sell, container), the second display's target, the second step's events
        { InventoryOtherMode.None, "tabs strip", "", "" },
        { InventoryOtherMode.Warehouse, "store warehouse", ArenaOtherInventories.WarehouseName, $"InventoryOpens {ArenaOtherInventories.WarehouseName}, inventoryOpens, Redraw {ArenaOtherInventories.WarehouseName}" },
        { InventoryOtherMode.Shop, "sell shop", ArenaOtherInventories.ShopName, $"InventoryOpens {ArenaOtherInventories.ShopName}, inventoryOpens, Redraw {ArenaOtherInventories.ShopName}" },
        { InventoryOtherMode.Loot, "loot", ArenaOtherInventories.LootName, $"InventoryOpens {ArenaOtherInventories.LootName}, inventoryOpens, Redraw {ArenaOtherInventories.LootName}" },
    };

    /// <summary>
    /// Names the visible parts in a fixed order, which the strings in Modes must follow. It reads
    /// each part's own active flag, so a part can count as shown even while its parent is hidden.
    /// </summary>
    static string Shown(UI_PausePanel panel)
    {
        var page = panel.InventoryPage!;
        var parts = new List<string>();
        void Add(string name, Holdout.Engine.Transform? t)
        {
            if (t!.SceneObject.IsSelfActive) parts.Add(name);
        }
        Add("tabs", panel.TabTrans);
        Add("strip", page.InventoryBtnsTrans);
        Add("store", page.InventoryStoreBtnTrans);
        Add("sell", page.InventorySellBtnTrans);
        Add("warehouse", page.WarehouseInventoryTrans);
        Add("shop", page.ShopInventoryTrans);
        Add("loot", page.LootInventoryTrans);
        return string.Join(" ", parts);
    }

    static Holdout.Game.Framework.Inventories.InventoryDisplay? SecondDisplay(UI_InventoryPage page, int mode) => mode switch
    {
        InventoryOtherMode.Warehouse => page.WarehouseInventoryDisplay,
        InventoryOtherMode.Shop => page.ShopInventoryDisplay,
        InventoryOtherMode.Loot => page.LootInventoryDisplay,
        _ => null,
    };

    /// <summary>
    /// A mode without a second display gives an empty string, matching the empty target in the
    /// table.
    /// </summary>
    static string SecondTarget(UI_InventoryPage page, int mode) => SecondDisplay(page, mode)?.TargetInventoryName ?? "";

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_lays_the_page_out_and_opens_the_bars_and_redraws_one_frame_later(int mode, string shown, string target, string secondStep)
    {
        using var p = new PausePage();
        p.Panel.SetData(mode, Names);
        Assert.True(GameManager.Instance.Paused);
        Assert.True(p.Page.SceneObject.IsActiveInTree);
        Assert.False(p.Settings.SceneObject.IsSelfActive);
        Assert.Equal(shown, Shown(p.Panel));
        Assert.Equal(target, SecondTarget(p.Page, mode));
        Assert.True(PausePage.Inventories.AvatarCamera!.IsSelfActive);
        // Nothing has been raised yet, although the layout is already complete: the events belong
        // to the next step.
        Assert.Equal("", p.Take());

        p.Tw.Step();
        Assert.Equal(secondStep.Length == 0 ? PlayerOpens : PlayerOpens + ", " + secondStep, p.Take());
        Assert.True(p.Bar.InventoryIsOpen);
        Assert.True(p.MainDisplay.IsOpen);
        // Skipped for the plain page, where there is no second display.
        if (SecondDisplay(p.Page, mode) is { } second) Assert.Equal(ArenaOtherInventories.Slots, second.Slots.Count);
    }

    [Fact]
    public void Closing_beside_a_loot_box_closes_its_bar_before_the_players_and_puts_the_page_back_to_none()
    {
        using var p = new PausePage();
        p.Open(InventoryOtherMode.Loot, Names);
        p.Tw.Step();
        // Discards the opening events, so the next Take holds the closing alone.
        p.Take();

        p.PressPause();
        Assert.False(GameManager.Instance.Paused);
        // The loot bar closes first, then the player's; each close is an inventory event followed
        // by its game event.
        Assert.Equal($"InventoryCloses {ArenaOtherInventories.LootName}, inventoryCloses, InventoryCloses MainInventory, inventoryCloses", p.Take());
        Assert.Equal("", p.Page.LootInventoryDisplay!.TargetInventoryName);
        Assert.False(p.Page.LootInventoryTrans!.SceneObject.IsSelfActive);
        Assert.False(p.Page.SceneObject.IsSelfActive);
        Assert.True(p.Panel.TabTrans!.SceneObject.IsSelfActive);
        Assert.Equal(InventoryOtherMode.None, p.Panel.InventoryOther);
        Assert.Equal(InventoryOtherMode.None, p.Page.InventoryOther);
        Assert.False(PausePage.Inventories.AvatarCamera!.IsSelfActive);

        // The pause input afterwards shows the plain page.
        p.PressPause();
        Assert.Equal("tabs strip", Shown(p.Panel));
    }

    [Fact]
    public void The_accessories_popup_lies_opaque_over_the_whole_top_of_the_backpack_grid_with_no_item_details_over_it()
    {
        using var p = new PausePage();
        p.PressPause();
        // Slot 2 holds the rifle. Selecting it brings up the item details, which the check below
        // needs as a starting point: otherwise their being hidden later would prove nothing.
        p.Select(p.MainDisplay, 2);
        Assert.False(p.Popup.ItemDetails!.Hidden);
        p.Bar.Modify();
        p.Tw.Step();

        var window = p.Popup.GetComponent<Holdout.Engine.UIRect>()!.Rect;
        var grid = p.MainDisplay.GetComponent<Holdout.Engine.UIRect>()!.Rect;
        // Screen coordinates grow downwards, so a smaller Top lies higher. The lower edge is not
        // compared, as the popup needs to cover just the upper part of the grid.
        Assert.True(window.Left <= grid.Left && window.Right >= grid.Right && window.Top <= grid.Top, $"popup {window}, backpack {grid}");
        Assert.Equal(1f, p.Popup.GetComponent<Holdout.Engine.UIImage>()!.Color.A);
        // The rifle's details, shown beside its slot, would lie over the rows: they go while the popup is open.
        Assert.True(p.Popup.ItemDetails.Hidden);
    }

    [Fact]
    public void ShowInventory_while_shown_closes_the_page_and_opens_it_again_and_ShowSettings_swaps_pages()
    {
        using var p = new PausePage();
        p.PressPause();
        p.Bar.Modify();
        // Drops the events from opening the panel, so that the check after ShowInventory sees the
        // closing alone.
        p.Take();
        p.Select(p.MainDisplay, 2);
        p.Bar.Modify();
        Assert.True(p.Popup.SceneObject.IsSelfActive);

        // The closing happens within the call and takes the popup with it, but the page stays
        // visible. The reopening comes with the next step, as on a first opening.
        p.Panel.ShowInventory();
        Assert.Equal("InventoryCloses MainInventory, inventoryCloses", p.Take());
        Assert.False(p.Popup.SceneObject.IsSelfActive);
        Assert.True(p.Page.SceneObject.IsSelfActive);
        p.Tw.Step();
        Assert.Equal(PlayerOpens, p.Take());

        p.Panel.ShowSettings();
        Assert.Equal("InventoryCloses MainInventory, inventoryCloses", p.Take());
        Assert.False(p.Page.SceneObject.IsSelfActive);
        Assert.True(p.Settings.SceneObject.IsActiveInTree);
        Assert.False(PausePage.Inventories.AvatarCamera!.IsSelfActive);
        p.Tw.Step();
        // Unlike ShowInventory, switching to the settings leaves no reopening for the next frame.
        Assert.Equal("", p.Take());
    }

    [Fact]
    public void A_panel_opened_and_closed_in_one_frame_still_opens_the_bars_and_redraws_next_frame()
    {
        using var p = new PausePage();
        p.Panel.SetData(InventoryOtherMode.Loot, Names);
        // No step lies between opening and closing, so the work meant for the next frame is still
        // waiting when the panel closes.
        GameFlowEvent.Trigger(GameFlowEventType.Pause);
        Assert.False(GameManager.Instance.Paused);
        Assert.Equal($"InventoryCloses {ArenaOtherInventories.LootName}, inventoryCloses, InventoryCloses MainInventory, inventoryCloses", p.Take());

        p.Tw.Step();
        // The loot display was cleared by the closing, so its bar opens no inventory by name; the
        // redraw reads the stored name. Nothing pauses the running game: inventory pauses are off.
        Assert.Equal(PlayerOpens + $", InventoryOpens, inventoryOpens, Redraw {ArenaOtherInventories.LootName}", p.Take());
        Assert.False(GameManager.Instance.Paused);
        Assert.False(GameManager.Instance.PauseWhenInventoryOpens);
    }

    [Fact]
    public void Beside_a_shop_the_players_bar_follows_the_backpack_though_its_strip_is_hidden()
    {
        using var p = new PausePage();
        // In this mode the strip with the player's buttons is hidden, yet the bar must still track
        // the selection, because selling acts on a backpack slot.
        p.Open(InventoryOtherMode.Shop, Names);
        p.Tw.Step();
        Assert.False(p.Page.InventoryBtnsTrans!.SceneObject.IsSelfActive);
        var rifle = p.Select(p.MainDisplay, 2);
        Assert.Same(rifle, p.Bar.CurrentlySelectedInventorySlot);
        Assert.Equal(ItemIds.Rifle, rifle.CurrentItem!.ItemID);
        var shopSlot = p.Select(p.Page.ShopInventoryDisplay!, 0);
        // Each bar follows its own display: selecting a shop slot moves the shop's bar and leaves
        // the rifle selected in the player's.
        Assert.Same(rifle, p.Bar.CurrentlySelectedInventorySlot);
        Assert.Same(shopSlot, p.Page.ShopInventoryBtns!.CurrentlySelectedInventorySlot);
        Assert.True(p.Named(PausePanelBuilder.SellName).IsSelfActive);
    }
}
