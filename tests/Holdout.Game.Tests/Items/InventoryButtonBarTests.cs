/*
 * Plays through the pause page's item buttons: a test selects a slot, presses a button or calls
 * the bar directly, then compares the lit buttons, the requests raised and what the inventories
 * hold. Each test builds its own PausePage and disposes it at the end; those that select a slot
 * call PressPause first. Take hands over the requests recorded so far, so a bare Take before an
 * action clears the record and the next one holds just what that action raised. Some changes show
 * only after a Step.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.Game.Tests.Content;

namespace Holdout.Game.Tests.Items;

/// <summary>The inventory page's button bars and hot keys, on the arena's page with the start kit.</summary>
[Collection("Statics")]
public class InventoryButtonBarTests
{
    // The start kit in the backpack: 2 the rifle, 4 the vest, 5 the helmet, 9 the beans, 11 the coins.
    const int Rifle = 2, Vest = 4, Helmet = 5, Beans = 9, Coins = 11;

    /// <summary>
    /// Joins the four buttons in a fixed order, with a dash for one that is off, so a whole bar
    /// compares in one assert. With hidden true the object's own active flag decides; otherwise the
    /// button must be interactable as well as active.
    /// </summary>
    static string Lit(InventoryBtns bar, bool hidden)
    {
        var names = new List<string>();
        foreach (var (name, button) in new[] { ("Equip", bar.EquipButton), ("Use", bar.UseButton), ("Move", bar.MoveButton), ("Drop", bar.DropButton) })
        {
            bool on = hidden ? button!.SceneObject.IsSelfActive : button!.Interactable && button.SceneObject.IsSelfActive;
            names.Add(on ? name : "-");
        }
        return string.Join(" ", names);
    }

    /// <summary>
    /// An item has the same expected string in both modes, because Lit reads the state that the
    /// mode under test changes. Slot -1 stands for no selection.
    /// </summary>
    public static TheoryData<int, InventoryBtns.ManageButtonsModes, string> ButtonStates => new()
    {
        { Rifle, InventoryBtns.ManageButtonsModes.Interactable, "Equip - Move Drop" },
        { Beans, InventoryBtns.ManageButtonsModes.Interactable, "- Use Move Drop" },
        { Coins, InventoryBtns.ManageButtonsModes.Interactable, "- - Move Drop" },
        { -1, InventoryBtns.ManageButtonsModes.Interactable, "- - - -" },
        { Rifle, InventoryBtns.ManageButtonsModes.SetActive, "Equip - Move Drop" },
        { Beans, InventoryBtns.ManageButtonsModes.SetActive, "- Use Move Drop" },
        { -1, InventoryBtns.ManageButtonsModes.SetActive, "- - - -" },
    };

    [Theory]
    [MemberData(nameof(ButtonStates))]
    public void The_strip_lights_what_the_selected_item_allows_in_either_mode(int slot, InventoryBtns.ManageButtonsModes mode, string lit)
    {
        using var p = new PausePage();
        p.PressPause();
        p.Bar.ManageButtonsMode = mode;
        if (slot >= 0) p.Select(p.MainDisplay, slot);
        else p.Tw.Step();
        Assert.Equal(lit, Lit(p.Bar, mode == InventoryBtns.ManageButtonsModes.SetActive));
    }

    [Fact]
    public void The_bar_keeps_its_slot_across_other_displays_and_its_own_buttons_and_loses_it_to_a_redraw()
    {
        using var p = new PausePage();
        p.PressPause();
        var rifle = p.Select(p.MainDisplay, Rifle);
        // The hotbar slot belongs to another display, so it must not replace the rifle's slot.
        // Assert.Same compares the slot object itself.
        p.Select(p.Display(PlayerInventories.HotbarInventoryName), 0);
        Assert.Same(rifle, p.Bar.CurrentlySelectedInventorySlot);
        Assert.Equal("Equip - Move Drop", Lit(p.Bar, hidden: false));

        // Pressing Equip selects the button: the bar still acts on the rifle.
        p.World.UI.SetSelected(p.Bar.EquipButton!.SceneObject);
        p.Tw.Step();
        p.Take();
        p.Bar.EquipButton.Click();
        // The request shows which inventory was addressed; the next assert shows that it was also
        // carried out.
        Assert.Equal("EquipRequest MainInventory", p.Take());
        Assert.Equal(ItemIds.Rifle, PausePage.Inventories.WeaponInventory!.GetItem(0)?.ItemID);

        // A redraw destroys the slot objects: the bar has no slot, every button goes off and acts on nothing.
        p.Select(p.MainDisplay, Beans);
        InventoryEvent.Trigger(InventoryEventType.Redraw, null, PlayerInventories.MainInventoryName, null, 0, 0, PlayerInventories.PlayerID);
        p.Tw.Step();
        Assert.Equal("- - - -", Lit(p.Bar, hidden: false));
        p.Take();
        p.Bar.Use();
        p.Bar.EquipOrUse();
        Assert.Equal("", p.Take());

        // With the bar's management off the buttons keep what they had.
        p.Bar.ManageButtons = false;
        p.Select(p.MainDisplay, Beans);
        // Had the bar managed its buttons, the beans would have given "- Use Move Drop".
        Assert.Equal("- - - -", Lit(p.Bar, hidden: false));
    }

    public static TheoryData<int, bool, string> EquipOrUseCases => new()
    {
        { Rifle, false, "EquipRequest MainInventory" },
        { Beans, false, "UseRequest MainInventory" },
        // Usable and equippable: equipped, and not used, for the slot is empty afterwards.
        { Vest, true, "EquipRequest MainInventory" },
        { Coins, false, "" },
    };

    [Theory]
    [MemberData(nameof(EquipOrUseCases))]
    public void EquipOrUse_equips_then_uses_what_the_slot_then_holds(int slot, bool makeUsable, string requests)
    {
        using var p = new PausePage();
        p.PressPause();
        // Set on the backpack's own item and before the selection, so the vest qualifies for both
        // actions when EquipOrUse runs.
        if (makeUsable) PausePage.Main.GetItem(slot)!.Usable = true;
        p.Select(p.MainDisplay, slot);
        p.Take();
        p.Bar.EquipOrUse();
        Assert.Equal(requests, p.Take());
    }

    [Fact]
    public void Modify_refuses_food_and_socketless_gear_with_a_line_and_opens_the_popup_on_a_socketed_weapon()
    {
        using var p = new PausePage();
        p.PressPause();
        ((EquipmentItem)PausePage.Main.GetItem(Helmet)!).Sockets = new();
        // The beans are no equipment and the helmet has just had its sockets emptied, so each
        // reaches a different refusal. The popup is checked after both.
        p.Select(p.MainDisplay, Beans);
        p.Bar.Modify();
        Assert.True(p.Tw.HasLine(LogLevel.Info, "该物品不是可插槽的装备"));
        p.Select(p.MainDisplay, Helmet);
        p.Bar.Modify();
        Assert.True(p.Tw.HasLine(LogLevel.Info, "该装备没有插槽"));
        Assert.False(p.Popup.SceneObject.IsSelfActive);

        p.Select(p.MainDisplay, Rifle);
        p.Bar.Modify();
        Assert.True(p.Popup.SceneObject.IsActiveInTree);
        // The popup must work on the backpack's own rifle; an equal copy would fail here.
        Assert.Same(PausePage.Main.GetItem(Rifle), p.Popup.EquipmentItem);
    }

    [Fact]
    public void ToggleInventory_twice_opens_then_closes_asking_the_close_list_first()
    {
        using var p = new PausePage();
        var bar = p.Bar;
        bar.CloseList.Add("Player2");
        bar.ToggleInventory();
        Assert.True(bar.InventoryIsOpen);
        bar.ToggleInventory();
        Assert.False(bar.InventoryIsOpen);
        // The close request comes first and once: the second toggle closes this bar without asking
        // the list again. The lower-case entries are separate records that follow the inventory
        // events.
        Assert.Equal("InventoryCloseRequest, InventoryOpens MainInventory, inventoryOpens, InventoryCloses MainInventory, inventoryCloses", p.Take());
    }

    [Fact]
    public void The_equipment_bar_shows_Unequip_only_for_a_worn_item_and_ignores_the_backpack()
    {
        using var p = new PausePage();
        p.PressPause();
        var unequip = p.Named("UnequipBtn");
        var bar = p.World.FindFirst<EquipmentBtns>()!;
        p.Select(p.MainDisplay, Helmet);
        Assert.Null(bar.CurrentlySelectedInventorySlot);
        Assert.False(unequip.IsSelfActive);

        // Equips by event, with the helmet's backpack index, so that the equipment bar is tested
        // without the other bar's buttons.
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, PlayerInventories.MainInventoryName, PausePage.Main.GetItem(Helmet), 0, Helmet, PlayerInventories.PlayerID);
        var worn = p.Select(p.Display(PlayerInventories.HelmetInventoryName), 0);
        Assert.Same(worn, bar.CurrentlySelectedInventorySlot);
        Assert.True(unequip.IsSelfActive);

        // If the bar followed this selection, the click below would act on the rifle instead of
        // the worn helmet.
        p.Select(p.MainDisplay, Rifle);
        Assert.Same(worn, bar.CurrentlySelectedInventorySlot);
        unequip.GetComponent<UIButton>()!.Click();
        p.Tw.Step();
        Assert.Equal(0, PausePage.Inventories.HelmetInventory!.NumberOfFilledSlots);
        Assert.False(unequip.IsSelfActive);
    }

    [Fact]
    public void Move_puts_the_beans_on_the_hotbar_and_in_play_key_1_eats_one()
    {
        using var p = new PausePage();
        p.PressPause();
        p.Select(p.MainDisplay, Beans);
        p.Bar.MoveButton!.Click();
        var target = p.Display(PlayerInventories.HotbarInventoryName).GetSlot(0)!;
        // Move takes two steps: the button starts it on the selected slot, and this click on the
        // target slot completes it with the whole stack of three.
        InventoryEvent.Trigger(InventoryEventType.Click, target, PlayerInventories.HotbarInventoryName, null, 0, 0, PlayerInventories.PlayerID);
        var hotbar = PausePage.Inventories.HotbarInventory!;
        Assert.Equal((ItemIds.CannedBeans, 3), (hotbar.GetItem(0)?.ItemID, hotbar.GetItem(0)?.Quantity));
        Assert.Null(PausePage.Main.GetItem(Beans));
        // The HUD draws the same hotbar through a display of its own, which must follow the change
        // too.
        Assert.Equal("3", p.DisplayNamed(Holdout.Content.Scenes.PausePanelBuilder.HudHotbarName).GetSlot(0)!.QuantityText!.Text);

        // The second press leaves the pause page, since the key is tested in play. One of the
        // three cans is eaten, which leaves 2.
        p.PressPause();
        ArenaRun.Play(p.Tw, "0 press 1\n");
        p.Tw.RunFrames(2);
        Assert.Equal(2, hotbar.GetItem(0)?.Quantity);
    }
}
