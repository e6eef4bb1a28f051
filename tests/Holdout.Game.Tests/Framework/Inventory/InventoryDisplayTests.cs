/*
 * Checks the inventory display and its slot widgets against real inventories: how slots are drawn,
 * updated in place, laid out, pressed and disabled, and how the display opens and closes.
 * MakeDisplay finds its inventory by name, so MakeInventory has to run first, with the fixture's
 * default player. Tests then act through inventory calls, raised events, or Press, which sends a
 * pointer through the UI at the slot's position. Results are read from the widgets, from Describe,
 * or from an event log created after the setup so that it holds only the events under test.
 */
using Holdout.Engine;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFixture;

public class InventoryDisplayTests
{
    /// <summary>
    /// Two distinct sprites, so a slot's background alone tells whether the display treats it as
    /// empty or filled.
    /// </summary>
    static readonly Sprite Empty = new("empty", 8, 8);
    static readonly Sprite Filled = new("filled", 8, 8);

    static InventoryDisplay MakeDisplay(TestWorld tw, string inventoryName, Action<InventoryDisplay>? setup = null)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<UIRect>();
        canvas.AddComponent<Canvas>();
        var display = new SceneObject(inventoryName + " Display", canvas.Transform).AddComponent<InventoryDisplay>();
        display.TargetInventoryName = inventoryName;
        display.EmptySlotImage = Empty;
        display.FilledSlotImage = Filled;
        // Settings are changed before the step that first draws the display, so options such as
        // DrawEmptySlots and HideOnStart apply to that first draw.
        setup?.Invoke(display);
        tw.Step();
        return display;
    }

    /// <summary>
    /// Presses and releases the left button at the slot's centre. Each half needs its own step,
    /// because the UI reads the pointer once per step; setting and clearing the button within one
    /// step would leave no press to see. The slot must already have been laid out, or its centre
    /// would be meaningless.
    /// </summary>
    static void Press(TestWorld tw, InventorySlot slot)
    {
        tw.Input.PointerPosition = slot.GetComponent<UIRect>()!.Rect.Center;
        tw.Input.SetPointerButton(PointerButton.Left, true);
        tw.Step();
        tw.Input.SetPointerButton(PointerButton.Left, false);
        tw.Step();
    }

    [Fact]
    public void A_redraw_destroys_the_slot_widgets_and_draws_every_slot_anew_from_the_fallback_template()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 4);
        main.AddItem(Define("Rifle"), 1);
        var display = MakeDisplay(tw, "MainInventory");
        // Copies the list, so the old widgets can still be inspected after the redraw has replaced
        // the display's own slots.
        var before = display.Slots.ToList();

        InventoryEvent.Trigger(InventoryEventType.Redraw, null, "MainInventory", null, 0, 0, "Player1");

        Assert.All(before, s => Assert.True(s!.IsDestroyed));
        Assert.Equal(4, display.Slots.Count);
        Assert.All(display.Slots, s => Assert.True(EngineObject.Exists(s) && s!.SceneObject.IsActiveInTree));
        // Counts the container's children as well as the slot list, so leftovers of the destroyed
        // widgets would show up as more than 4.
        Assert.Equal(4, display.SlotContainer.Transform.ChildCount);
        var filled = display.Slots[0]!;
        Assert.Equal((0, Filled), (filled.Index, filled.Background!.Sprite));
        Assert.True(filled.IconImage!.SceneObject.IsActiveInTree);
        // The quantity text hangs under the icon, so switching the icon off for an empty slot
        // takes the number with it.
        Assert.Same(filled.IconImage.SceneObject.Transform, filled.QuantityText!.SceneObject.Transform.Parent);
        // A quantity of 1 is shown as no text; larger stacks show their number.
        Assert.Equal("", filled.QuantityText.Text);
        var empty = display.Slots[3]!;
        Assert.Equal((3, Empty), (empty.Index, empty.Background!.Sprite));
        Assert.False(empty.IconImage!.SceneObject.IsActiveInTree);

        // Grows the inventory from 4 slots to 6. The 4 existing widgets no longer match, so here a
        // plain content change has to bring the widget count up to 6 as well.
        main.Content = new InventoryItem?[6];
        InventoryEvent.Trigger(InventoryEventType.ContentChanged, null, "MainInventory", null, 0, 0, "Player1");
        Assert.Equal(6, display.SlotContainer.Transform.ChildCount);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_content_change_updates_the_slots_in_place_and_leaves_their_background_colour()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 3);
        var display = MakeDisplay(tw, "MainInventory");
        var slot = display.Slots[0]!;
        // Marks the widget with a colour the display does not set itself; it survives only if the
        // same widget is updated and its colour left alone.
        slot.Background!.Color = Color.Red;

        main.AddItem(Define("Ammo", maximumStack: 9), 3);

        Assert.Same(slot, display.Slots[0]);
        Assert.Equal((Filled, Color.Red), (slot.Background.Sprite, slot.Background.Color));
        Assert.True(slot.IconImage!.SceneObject.IsActiveInTree);
        Assert.Equal("3", slot.QuantityText!.Text);

        // Takes the whole stack of 3, so the same widget must return to its empty look.
        main.RemoveItem(0, 3);
        Assert.Equal(Empty, slot.Background.Sprite);
        Assert.False(slot.IconImage.SceneObject.IsActiveInTree);
    }

    [Fact]
    public void Pressing_a_slot_selects_it_through_the_UI_and_raises_Select_then_Click_with_its_item()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 3);
        main.AddItem(Define("Apple"), 1);
        // Moves the apple off slot 0, so the index 2 expected in the events cannot come from a
        // default of zero.
        main.MoveItem(0, 2);
        var display = MakeDisplay(tw, "MainInventory");
        // Registered after the adding and moving, so the log holds just the two events of the
        // press.
        var log = new InventoryEventLog();

        Press(tw, display.Slots[2]!);

        Assert.Same(display.Slots[2]!.SceneObject, tw.World.UI.SelectedObject);
        Assert.Equal([InventoryEventType.Select, InventoryEventType.Click], log.Events.Select(e => e.InventoryEventType));
        Assert.All(log.Events, e =>
        {
            Assert.Same(display.Slots[2], e.Slot);
            Assert.Equal(("MainInventory", "Player1", 2, "Apple"), (e.TargetInventoryName, e.PlayerID, e.Index, e.EventItem?.ItemID));
        });
    }

    [Fact]
    public void An_equipment_slot_with_an_item_is_unequippable_and_a_disabled_slot_requests_nothing()
    {
        using var tw = new TestWorld();
        MakeInventory("MainInventory", 2);
        var weapon = MakeInventory("WeaponInventory", 2, Inventory.InventoryTypes.Equipment);
        // The rifle names the weapon inventory as its equipment target, and being held there
        // already makes it unequippable rather than equippable.
        weapon.AddItem(Define("Rifle", setup: r => { r.Equippable = true; r.TargetEquipmentInventoryName = "WeaponInventory"; }), 1);
        var display = MakeDisplay(tw, "WeaponInventory");
        var (held, free) = (display.Slots[0]!, display.Slots[1]!);

        Assert.Equal((true, false, true, true), (held.Unequippable, held.Equippable, held.Droppable, held.UnequipButtonShouldShow));
        Assert.Equal((false, false, false), (free.Unequippable, free.Droppable, free.UnequipButtonShouldShow));

        // The rifle stays put while the slot is disabled; the same call after EnableSlot moves it,
        // which shows that the disabled state alone blocked the request.
        held.DisableSlot();
        held.UnEquip();
        Assert.Equal("Rifle x1, -", Describe(weapon));

        held.EnableSlot();
        held.UnEquip();
        Assert.Equal("-, -", Describe(weapon));
        // Describe joins slots with commas, so the first piece is slot 0 of the main inventory,
        // where the unequipped rifle lands.
        Assert.Equal("Rifle x1", Describe(Inventory.FindInventory("MainInventory", "Player1")!).Split(',')[0]);
    }

    [Theory]
    [InlineData(true)]   // every slot drawn: the grid keeps slot 4 in the second row, second column
    [InlineData(false)]  // only the filled slots: each still in the cell of its index
    public void Slots_sit_in_the_cells_of_their_index_and_stay_there_after_a_layout_pass(bool drawEmpty)
    {
        // With 3 columns, index 4 falls in row 4 / 3 = 1 and column 4 % 3 = 1, so both coordinates
        // differ from the first cell's.
        const int index = 4;
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 6);
        main.AddItem(Define("Apple"), 1);
        main.MoveItem(0, index);
        var display = MakeDisplay(tw, "MainInventory", d =>
        {
            d.DrawEmptySlots = drawEmpty;
            // Without a title the grid starts directly at the padding, which keeps the expected
            // positions to padding, slot sizes and margins.
            d.DisplayTitle = false;
            d.NumberOfColumns = 3;
            d.SlotSize = new System.Numerics.Vector2(50f, 40f);
            d.SlotMargin = new System.Numerics.Vector2(5f, 4f);
            d.Padding = UIPadding.All(10f);
        });
        // Further frames give the layout a chance to run again; a slot placed by hand at draw time
        // but not known to the layout would be moved here.
        tw.RunFrames(2);

        var whole = display.GetComponent<UIRect>()!.Rect;
        var slot = display.GetSlot(index)!.GetComponent<UIRect>()!.Rect;
        // One slot and one margin beyond the padding each way: 10 + 50 + 5 = 65 across and 10 + 40
        // + 4 = 54 down.
        Assert.Equal(new System.Numerics.Vector2(10f + 50f + 5f, 10f + 40f + 4f), slot.Position - whole.Position);
        Assert.Equal(new System.Numerics.Vector2(50f, 40f), slot.Size);
        // Three columns and two rows with margins only between slots: 180 by 104. The size is the
        // same when the empty slots are not drawn.
        Assert.Equal(new System.Numerics.Vector2(10f + 3 * 50f + 2 * 5f + 10f, 10f + 2 * 40f + 4f + 10f), whole.Size);
    }

    [Fact]
    public void Without_empty_slots_only_filled_slots_get_widgets_and_an_empty_target_name_leaves_none()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 4);
        main.AddItem(Define("Apple"), 1);
        main.MoveItem(0, 2);
        var display = MakeDisplay(tw, "MainInventory", d => d.DrawEmptySlots = false);

        Assert.Equal(1, display.SlotContainer.Transform.ChildCount);
        // GetSlot takes the inventory index, not the position among drawn widgets: the sole widget
        // answers to 2, and index 0 gives null.
        Assert.Equal(2, display.GetSlot(2)!.Index);
        Assert.Null(display.GetSlot(0));

        display.ChangeTargetInventory("");
        Assert.Equal(0, display.SlotContainer.Transform.ChildCount);
        Assert.Null(display.TargetInventory);
    }

    [Fact]
    public void Opens_and_closes_on_its_events_and_a_closed_display_takes_no_clicks()
    {
        using var tw = new TestWorld();
        MakeInventory("MainInventory", 1).AddItem(Define("Apple"), 1);
        var display = MakeDisplay(tw, "MainInventory", d => d.HideOnStart = true);
        var group = display.GetComponent<CanvasGroup>()!;
        Assert.Equal((false, 0f), (display.IsOpen, group.Alpha));
        // Slots of a closed display are disabled too, which is what keeps them from taking clicks.
        Assert.False(display.Slots[0]!.SlotEnabled);

        InventoryEvent.Trigger(InventoryEventType.InventoryOpens, null, "MainInventory", null, 0, 0, "Player1");
        Assert.Equal((true, 1f), (display.IsOpen, group.Alpha));
        Assert.True(display.Slots[0]!.SlotEnabled);

        // An event for another player must leave the display open, though the inventory name
        // matches.
        InventoryEvent.Trigger(InventoryEventType.InventoryCloses, null, "MainInventory", null, 0, 0, "Player2");
        Assert.True(display.IsOpen);
        InventoryEvent.Trigger(InventoryEventType.InventoryCloses, null, "MainInventory", null, 0, 0, "Player1");
        Assert.False(display.IsOpen);
    }

    [Fact]
    public void A_move_takes_the_item_to_the_next_slot_clicked_in_any_display_of_the_player()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("MainInventory", 3);
        var box = MakeInventory("Box", 2);
        main.AddItem(Define("Apple"), 1);
        main.AddItem(Define("Pear"), 1);
        var mainDisplay = MakeDisplay(tw, "MainInventory");
        var boxDisplay = MakeDisplay(tw, "Box");

        // Move only marks the source slot; the destination is whichever slot is pressed next. The
        // apple goes from slot 0 to slot 2 and the pear stays in slot 1.
        mainDisplay.Slots[0]!.Move();
        Press(tw, mainDisplay.Slots[2]!);
        Assert.Equal("-, Pear x1, Apple x1", Describe(main));

        mainDisplay.Slots[1]!.Move();
        // The press lands in another display, so the pending move must be known outside the
        // display where it began. The pear leaves main slot 1 for Box slot 1.
        Press(tw, boxDisplay.Slots[1]!);
        Assert.Equal("-, -, Apple x1", Describe(main));
        Assert.Equal("-, Pear x1", Describe(box));
    }
}
