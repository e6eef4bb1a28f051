/*
 * Covers the ways a player reaches the inventory other than by pressing slots: hot keys bound to
 * slots, the handler that toggles the display, and pickers that hand over items. Tap simulates a
 * key over two steps, while the picker is called directly. Outcomes are read from the inventories
 * through Describe, from the event logs and from the world's logged errors. Components are created
 * and stepped once before any key is tapped, so they are running when the input arrives.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFixture;

public class InventoryInputTests
{
    /// <summary>
    /// Keeps the names of the game-wide events, which travel separately from inventory events and
    /// so need their own listener.
    /// </summary>
    sealed class GameEventLog : EventListener<GameEvent>
    {
        public readonly List<string> Names = new();
        public GameEventLog() => EventBus.AddListener(this);
        public void OnEvent(GameEvent e) => Names.Add(e.EventName);
    }

    /// <summary>
    /// Holds the key for one step and releases it for another, so the component sees a press and a
    /// later tap of the same key counts as a new one.
    /// </summary>
    static void Tap(TestWorld tw, Key key)
    {
        tw.Input.SetKey(key, true);
        tw.Step();
        tw.Input.SetKey(key, false);
        tw.Step();
    }

    [Fact]
    public void A_bound_key_raises_its_request_for_the_slot_and_bindings_without_an_item_or_out_of_range_do_nothing()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 2);
        var weapon = MakeInventory("WeaponInventory", 1, Inventory.InventoryTypes.Equipment);
        main.AddItem(Define("Apple"), 1);
        main.AddItem(Define("Rifle", setup: r => { r.Equippable = true; r.TargetEquipmentInventoryName = "WeaponInventory"; }), 1);
        var actions = new SceneObject("Hot keys").AddComponent<InventoryInputActions>();
        // Bound to two keys; the test uses F1, so the alternative binding has to work by itself.
        actions.InputBindings.Add(new() { SlotIndex = 1, InputBinding = Key.Digit1, AltInputBinding = Key.F1, Action = InventoryInputActions.Actions.Equip });
        // The inventory has slots 0 and 1, so index 2 lies just past the end and must be ignored
        // without an error.
        actions.InputBindings.Add(new() { SlotIndex = 2, InputBinding = Key.Digit2, Action = InventoryInputActions.Actions.Drop });
        // Points at a slot that does hold an apple, so only Active = false can keep it from being
        // dropped.
        actions.InputBindings.Add(new() { SlotIndex = 0, InputBinding = Key.Digit3, Action = InventoryInputActions.Actions.Drop, Active = false });
        tw.Step();

        Tap(tw, Key.Digit2);
        Tap(tw, Key.Digit3);
        Assert.Equal("Apple x1, Rifle x1", Describe(main));

        Tap(tw, Key.F1);
        Assert.Equal("Apple x1, -", Describe(main));
        Assert.Equal("Rifle x1", Describe(weapon));
        tw.AssertNoErrors();
    }

    [Fact]
    public void The_base_bindings_fail_on_EquipOrUse()
    {
        using var tw = new TestWorld();
        MakeInventory("MainInventory", 1).AddItem(Define("Apple"), 1);
        var actions = new SceneObject("Hot keys").AddComponent<InventoryInputActions>();
        actions.InputBindings.Add(new() { SlotIndex = 0, InputBinding = Key.E, Action = InventoryInputActions.Actions.EquipOrUse });
        tw.Step();
        // Announces the expected error before the key raises it. The exception surfaces as a
        // logged error and does not escape from Step, which is why the test looks for a log line.
        tw.AllowError("ArgumentOutOfRangeException");

        Tap(tw, Key.E);

        Assert.True(tw.HasLine(LogLevel.Error, "ArgumentOutOfRangeException"));
    }

    [Fact]
    public void The_input_handler_toggles_the_inventory_and_closes_on_a_close_request_for_its_player()
    {
        using var tw = new TestWorld();
        MakeInventory("MainInventory", 2).AddItem(Define("Apple"), 1);
        var display = new SceneObject("Display").AddComponent<InventoryDisplay>();
        display.HideOnStart = true;
        var handler = new SceneObject("Inventory input").AddComponent<InventoryInputHandler>();
        handler.TargetInventoryDisplay = display;
        tw.Step();
        // Created after the first step, so the start-up of the display and handler leaves nothing
        // in the logs and Single can demand exactly one event.
        var log = new InventoryEventLog();
        var games = new GameEventLog();

        Tap(tw, Key.I);
        Assert.True(handler.InventoryIsOpen && display.IsOpen);
        var opens = log.Events.Single();
        // The opening event carries the item of the first slot, so listeners such as a details
        // panel have something to show at once.
        Assert.Equal((InventoryEventType.InventoryOpens, "MainInventory", "Apple"), (opens.InventoryEventType, opens.TargetInventoryName, opens.EventItem?.ItemID));

        // The request names no inventory, so the player ID alone decides whether the handler
        // obeys.
        InventoryEvent.Trigger(InventoryEventType.InventoryCloseRequest, null, "", null, 0, 0, "Player2");
        Assert.True(handler.InventoryIsOpen);
        InventoryEvent.Trigger(InventoryEventType.InventoryCloseRequest, null, "", null, 0, 0, "Player1");
        Assert.False(handler.InventoryIsOpen || display.IsOpen);
        Assert.Equal(["inventoryOpens", "inventoryCloses"], games.Names);
    }

    [Fact]
    public void A_picker_gives_its_whole_quantity_or_nothing_and_raises_Pick()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 1);
        var coin = Define("Coin", maximumStack: 10);
        var picker = new SceneObject("Coins").AddComponent<ItemPicker>();
        picker.Item = coin;
        // Sets both to 15; RemainingQuantity is what a successful pick runs down to 0.
        picker.RemainingQuantity = picker.Quantity = 15;
        var log = new InventoryEventLog();

        // One slot holds at most 10 of the 15 coins, so the picker must refuse and must not put a
        // partial stack in the inventory.
        Assert.False(picker.Pickable("Player1"));
        Assert.False(picker.Pick("Player1"));
        Assert.Equal("-", Describe(main));

        // Two empty slots have room for 20, so the 15 coins fit as 10 + 5.
        main.Content = new InventoryItem?[2];
        Assert.True(picker.Pickable("Player1"));
        Assert.True(picker.Pick("Player1"));

        Assert.Equal("Coin x10, Coin x5", Describe(main));
        Assert.Equal(0, picker.RemainingQuantity);
        var pick = log.Events.Single(e => e.InventoryEventType == InventoryEventType.Pick);
        // The pick is reported as one event for all 15 coins, not one for each stack filled.
        Assert.Equal(("MainInventory", "Coin", 15), (pick.TargetInventoryName, pick.EventItem?.ItemID, pick.Quantity));
        // There is room for 5 more coins in the second stack, so the refusal comes from the picker
        // having nothing left.
        Assert.False(picker.Pickable("Player1"));
    }
}
