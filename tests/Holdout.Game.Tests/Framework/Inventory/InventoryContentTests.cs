/*
 * Checks how an inventory stores, stacks, moves, removes and clears items, and how inventories and
 * item definitions are looked up. The fixture's helpers define items, build inventories and
 * describe the slots as text, so most tests act and then compare one string with a dash for each
 * empty slot. A slot holds a copy of the item and not the definition, and JournalItem counts those
 * copies so that tests can tell when one is made. Event logs are created after the first items go
 * in, so they count only the tested calls.
 */
using Holdout.Engine;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFixture;

public class InventoryContentTests
{
    // Three slots, stacks of at most 5 "Ammo", slot 0 starts with `existing` units.
    [Theory]
    [InlineData(3, 2, true, "Ammo x5, -, -")]
    [InlineData(3, 12, true, "Ammo x5, Ammo x5, Ammo x5")]
    [InlineData(3, 13, false, "Ammo x3, -, -")]
    [InlineData(0, 15, true, "Ammo x5, Ammo x5, Ammo x5")]
    [InlineData(0, 16, false, "-, -, -")]
    public void AddItem_tops_up_stacks_then_fills_free_slots_and_adds_nothing_when_the_whole_quantity_does_not_fit(
        int existing, int quantity, bool added, string expected)
    {
        using var tw = new TestWorld();
        var ammo = Define("Ammo", maximumStack: 5);
        var main = MakeInventory("Main", 3);
        // Zero existing units skip the call, because AddItem refuses a quantity below one.
        if (existing > 0) Assert.True(main.AddItem(ammo, existing));
        var log = new InventoryEventLog();

        // Three slots of 5 hold 15. With 3 present, 12 more fill them exactly, while 13 would need
        // 16 places and so changes nothing, not even the stack that had room.
        Assert.Equal(added, main.AddItem(ammo, quantity));

        Assert.Equal(expected, Describe(main));
        // A successful add reports once however many slots it touched, and a refused one reports
        // nothing.
        Assert.Equal(added ? 1 : 0, log.Count(InventoryEventType.ContentChanged));
        tw.AssertNoErrors();
    }

    [Fact]
    public void Slots_hold_copies_made_by_the_item_and_stacking_makes_none()
    {
        using var tw = new TestWorld();
        var sprite = new Sprite("icon", 8, 8);
        var coin = Define<JournalItem>("Coin", maximumStack: 10, c => c.Icon = sprite);
        var main = MakeInventory("Main", 3);

        main.AddItem(coin, 4);
        // The second 4 fit on the stack already in slot 0, which only raises its quantity to 8, so
        // the copy count stays at 1.
        main.AddItem(coin, 4);

        Assert.Equal(1, coin.Copies);
        Assert.NotSame(coin, main.Content[0]);
        Assert.Same(sprite, main.Content[0]!.Icon);
        Assert.Equal("Coin", main.Content[0]!.Name);
        // The quantity is kept on the copy in the slot; the definition's own value must not move,
        // since later adds start from it.
        Assert.Equal(1, coin.Quantity);
        Assert.Equal("Coin x8, -, -", Describe(main));
    }

    [Fact]
    public void A_copied_inventory_holds_item_copies_of_its_own()
    {
        using var tw = new TestWorld();
        var template = MakeInventory("Chest", 1);
        template.AddItem(Define("Ammo", maximumStack: 9), 4);

        var copy = SceneObject.Instantiate(template.SceneObject).GetComponent<Inventory>()!;
        // The definition is loaded by path, with the name given to Define after "Items/". If both
        // inventories shared one item object, adding 2 here would also raise the template to 6.
        copy.AddItem(Assets.Load<InventoryItem>("Items/Ammo"), 2);

        Assert.Equal("Ammo x6", Describe(copy));
        Assert.Equal("Ammo x4", Describe(template));
    }

    [Fact]
    public void AddItem_refuses_a_missing_item_and_a_quantity_below_one_with_a_warning()
    {
        using var tw = new TestWorld();
        var main = MakeInventory("Main", 2);

        Assert.False(main.AddItem(null, 1));
        Assert.False(main.AddItem(Define("Apple"), 0));

        // One warning for each refusal: the null item and the zero quantity.
        Assert.Equal(2, tw.Lines(LogLevel.Warning).Count());
        Assert.Equal("-, -", Describe(main));
    }

    [Fact]
    public void MoveItemToInventory_moves_what_the_target_takes_and_leaves_the_rest_in_the_source_slot()
    {
        using var tw = new TestWorld();
        var ammo = Define<JournalItem>("Ammo", maximumStack: 5);
        var main = MakeInventory("Main", 2);
        var box = MakeInventory("Box", 1);
        main.AddItem(ammo, 5);
        box.AddItem(ammo, 3);

        // The box has room for 2 of the 5, so 3 stay behind. A partial move still returns true.
        Assert.True(main.MoveItemToInventory(0, box, -1));
        Assert.Equal("Ammo x3, -", Describe(main));
        Assert.Equal("Ammo x5", Describe(box));

        // The box is now full; a move that shifts nothing returns false and leaves the source as
        // it was.
        Assert.False(main.MoveItemToInventory(0, box, -1));
        Assert.Equal("Ammo x3, -", Describe(main));
    }

    [Fact]
    public void MoveItemToInventory_into_a_free_slot_stores_a_copy_of_the_whole_stack_and_empties_the_source()
    {
        using var tw = new TestWorld();
        var ammo = Define<JournalItem>("Ammo", maximumStack: 5);
        var main = MakeInventory("Main", 1);
        var box = MakeInventory("Box", 2);
        main.AddItem(ammo, 4);
        var source = (JournalItem)main.Content[0]!;
        // Read before the move, because filling the slot may already have counted copies.
        int copiesBefore = source.Copies;

        Assert.True(main.MoveItemToInventory(0, box, -1));

        Assert.Equal("-", Describe(main));
        Assert.Equal("Ammo x4, -", Describe(box));
        Assert.NotSame(source, box.Content[0]);
        // The count rises on the item in the source slot, so that item makes the copy and not the
        // definition.
        Assert.Equal(copiesBefore + 1, source.Copies);
        // Copies share one journal, so what any of them writes can be read from the definition
        // too.
        Assert.Same(source.Journal, ((JournalItem)box.Content[0]!).Journal);
    }

    [Fact]
    public void MoveItem_within_an_inventory_moves_merges_or_trades_places()
    {
        using var tw = new TestWorld();
        var ammo = Define("Ammo", maximumStack: 5);
        var apple = Define("Apple");
        var main = MakeInventory("Main", 4);
        main.AddItem(ammo, 5);
        // Moving the full stack to slot 1 frees slot 0. The next 4 find no room on the full stack
        // and go to slot 0, then the apple takes slot 2.
        main.MoveItem(0, 1);
        main.AddItem(ammo, 4);
        main.AddItem(apple, 1);
        Assert.Equal("Ammo x4, Ammo x5, Apple x1, -", Describe(main));

        main.MoveItem(2, 3);
        Assert.Equal("Ammo x4, Ammo x5, -, Apple x1", Describe(main));
        // Different items cannot merge, so the apple and the ammo exchange slots.
        main.MoveItem(3, 0);
        Assert.Equal("Apple x1, Ammo x5, -, Ammo x4", Describe(main));
        // Both slots hold ammo: the 4 in slot 3 become a full 5, and 4 are left in slot 1.
        main.MoveItem(1, 3);
        Assert.Equal("Apple x1, Ammo x4, -, Ammo x5", Describe(main));
    }

    [Fact]
    public void RemoveItemByID_takes_units_across_stacks_and_refuses_a_quantity_below_one_or_more_than_is_held()
    {
        using var tw = new TestWorld();
        var coin = Define("Coin", maximumStack: 10);
        var main = MakeInventory("Main", 3);
        // Stored as 10 in slot 0 and 4 in slot 1, so the removal below has to cross a stack
        // border.
        main.AddItem(coin, 14);

        Assert.False(main.RemoveItemByID("Coin", 0));
        Assert.True(tw.HasLine(LogLevel.Warning, "cannot remove 0 of 'Coin'"));
        Assert.False(main.RemoveItemByID("Coin", 15));
        Assert.False(main.RemoveItemByID("Gem", 1));
        // None of the three refused calls took anything: asking for 15 of 14 must not remove the
        // 14.
        Assert.Equal(14, main.GetQuantity("Coin"));

        // The later stack goes first: 4 come from slot 1, which empties it, and 2 from slot 0,
        // which leaves 8.
        Assert.True(main.RemoveItemByID("Coin", 6));
        Assert.Equal("Coin x8, -, -", Describe(main));
        // This overload of the job works on a slot index; taking the whole stack frees the slot.
        Assert.True(main.RemoveItem(0, 8));
        Assert.Equal("-, -, -", Describe(main));
        Assert.False(main.InventoryContains("Coin"));
    }

    [Fact]
    public void EmptyInventory_keeps_the_slot_count_runs_no_unequip_hook_and_always_reports_the_change()
    {
        using var tw = new TestWorld();
        var helmet = Define<JournalItem>("Helmet");
        var armor = MakeInventory("Armor", 2, Inventory.InventoryTypes.Equipment);
        armor.AddItem(helmet, 1);
        var log = new InventoryEventLog();

        armor.EmptyInventory();
        // The second call finds nothing to clear but still reports, which gives the count of 2
        // below.
        armor.EmptyInventory();

        Assert.Equal("-, -", Describe(armor));
        // The slot's copy shares this journal, so an unequip hook run on it would have left an
        // entry here.
        Assert.Empty(helmet.Journal);
        Assert.Equal(2, log.Count(InventoryEventType.ContentChanged));
        Assert.Equal(0, log.Count(InventoryEventType.ItemUnEquipped));
        Assert.All(log.Events, e => Assert.Equal(("Armor", "Player1"), (e.TargetInventoryName, e.PlayerID)));
    }

    [Fact]
    public void Inventories_are_found_by_name_and_player_while_enabled_and_definitions_by_id()
    {
        using var tw = new TestWorld();
        var first = MakeInventory("Main", 1);
        // Same name but another owner, so a lookup has to match both name and player id.
        var other = MakeInventory("Main", 1, playerID: "Player2");
        var rifle = Define("Rifle");

        Assert.Same(first, Inventory.FindInventory("Main", "Player1"));
        Assert.Same(other, Inventory.FindInventory("Main", "Player2"));
        Assert.Null(Inventory.FindInventory("Main", "Player3"));
        // Disabling an inventory takes it out of the lookup, although the object still exists.
        first.Enabled = false;
        Assert.Null(Inventory.FindInventory("Main", "Player1"));

        Assert.Same(rifle, Inventory.FindInventoryItem("Rifle"));
        // The expected error is allowed before the call that logs it; otherwise AssertNoErrors at
        // the end would fail.
        tw.AllowError("No item definition 'Nope'");
        Assert.Null(Inventory.FindInventoryItem("Nope"));
        Assert.True(tw.HasLine(LogLevel.Error, "No item definition 'Nope'"));
        tw.AssertNoErrors();
    }
}
