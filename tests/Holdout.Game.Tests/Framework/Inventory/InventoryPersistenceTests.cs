/*
 * Checks what inventories write on the Save event and what they take back on the Load event. Each
 * test builds a TestWorld, defines items and inventories through InventoryFixture, raises the
 * global events and compares the slots as text from Describe. The files lie under
 * Saves/Inventories in the world's data directory, named after the inventory and its player. An
 * InventoryEventLog is created just before the step under test, so it holds only the events from
 * then on.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFixture;

public class InventoryPersistenceTests
{
    /// <summary>
    /// The move leaves two empty slots between the items, so the round trip covers gaps as well as
    /// ids and quantities.
    /// </summary>
    [Fact]
    public void Save_then_load_restores_ids_quantities_and_the_saved_slot_count_then_raises_InventoryLoaded()
    {
        using var tw = new TestWorld();
        Define("Coin", maximumStack: 50);
        Define("Rifle");
        var main = MakeInventory("MainInventory", 4);
        main.Persistent = true;
        main.AddItem(Assets.Load<InventoryItem>("Items/Rifle"), 1);
        main.AddItem(Assets.Load<InventoryItem>("Items/Coin"), 37);
        main.MoveItem(1, 3);

        GameEvent.Trigger(GameEvent.Save);
        Assert.True(File.Exists(Path.Combine(tw.DataDirectory, "Saves", "Inventories", "MainInventory_Player1.inventory")));

        // Shrinks the inventory to two slots, so the four slots seen after loading can only have
        // come from the file.
        main.Content = new InventoryItem?[2];
        var log = new InventoryEventLog();
        GameEvent.Trigger(GameEvent.Load);

        Assert.Equal("Rifle x1, -, -, Coin x37", Describe(main));
        var loaded = log.Events.Single();
        Assert.Equal((InventoryEventType.InventoryLoaded, "MainInventory", "Player1"), (loaded.InventoryEventType, loaded.TargetInventoryName, loaded.PlayerID));
        // The slot must hold an instance of its own: changing a loaded item must not change the
        // shared asset.
        Assert.NotSame(Assets.Load<InventoryItem>("Items/Rifle"), main.Content[0]);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_saved_slot_with_an_unknown_id_or_a_quantity_outside_the_stack_limit_is_dropped_with_a_warning_naming_it()
    {
        using var tw = new TestWorld();
        Define("Coin", maximumStack: 50);
        var main = MakeInventory("MainInventory", 1);
        main.Persistent = true;
        // ContentType has six entries and ContentQuantity five, so slot 5 has no quantity and is
        // read as 0. Slots 1, 2, 3 and 5 each break a rule; slot 4 is a proper empty slot and
        // earns no warning.
        SaveLoadManager.Save(new SerializedInventory
        {
            ContentType = ["Coin", "Ghost", "Coin", "Coin", null, "Coin"],
            ContentQuantity = [5, 1, 0, 51, 0],
        }, "MainInventory_Player1.inventory", Inventory.SaveFolder);

        GameEvent.Trigger(GameEvent.Load);

        // Dropped slots stay as empty places, so the others keep their index, and the one-slot
        // inventory grows to the six slots saved.
        Assert.Equal("Coin x5, -, -, -, -, -", Describe(main));
        var warnings = tw.Lines(LogLevel.Warning).Select(l => l.Message).ToList();
        Assert.Equal(4, warnings.Count);
        Assert.Contains(warnings, w => w.Contains("slot 1 holds 'Ghost'"));
        Assert.Contains(warnings, w => w.Contains("slot 2 holds 0 of 'Coin'"));
        Assert.Contains(warnings, w => w.Contains("slot 3 holds 51 of 'Coin'"));
        Assert.Contains(warnings, w => w.Contains("slot 5 holds 0 of 'Coin'"));
        tw.AssertNoErrors();
    }

    /// <summary>
    /// Both loads find nothing to read, the first because no file exists and the second because the
    /// reset removed it, yet each still raises InventoryLoaded.
    /// </summary>
    [Fact]
    public void Without_a_file_the_content_stays_and_a_reset_deletes_the_file_before_loading()
    {
        using var tw = new TestWorld();
        var apple = Define("Apple");
        var main = MakeInventory("MainInventory", 2);
        main.Persistent = true;
        main.AddItem(apple, 1);
        var log = new InventoryEventLog();

        GameEvent.Trigger(GameEvent.Load);
        Assert.Equal("Apple x1, -", Describe(main));

        GameEvent.Trigger(GameEvent.Save);
        // Makes the content differ from the file, which holds one apple. Had the file been read
        // before its deletion, the second apple would be gone.
        main.AddItem(apple, 1);
        main.ResetSaveOnStart = true;
        GameEvent.Trigger(GameEvent.Load);

        Assert.Equal("Apple x1, Apple x1", Describe(main));
        Assert.False(File.Exists(Path.Combine(tw.DataDirectory, "Saves", "Inventories", "MainInventory_Player1.inventory")));
        Assert.Equal(2, log.Count(InventoryEventType.InventoryLoaded));
    }

    /// <summary>
    /// Covers an empty file, JSON cut off in the middle of the record, and bytes that are not JSON.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Version\": 1, \"RecordType\": \"SerializedInventory\", \"Record\": {\"ContentType\": [\"Apple\"")]
    [InlineData("\u0000\u0001 garbage")]
    public void A_garbage_or_truncated_save_is_set_aside_with_one_error_and_the_content_stays(string fileText)
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        var apple = Define("Apple");
        var main = MakeInventory("MainInventory", 2);
        main.Persistent = true;
        main.AddItem(apple, 1);
        // Saving first creates the folder and the file, which is then overwritten with the bad
        // text.
        GameEvent.Trigger(GameEvent.Save);
        var path = Path.Combine(tw.DataDirectory, "Saves", "Inventories", "MainInventory_Player1.inventory");
        File.WriteAllText(path, fileText);
        var log = new InventoryEventLog();

        GameEvent.Trigger(GameEvent.Load);

        Assert.Equal("Apple x1, -", Describe(main));
        Assert.Equal(1, log.Count(InventoryEventType.InventoryLoaded));
        var error = Assert.Single(tw.Lines(LogLevel.Error));
        Assert.Contains("MainInventory_Player1.inventory", error.Message);
        Assert.False(File.Exists(path));
        Assert.True(File.Exists(path + ".corrupt"));

        GameEvent.Trigger(GameEvent.Save); // the next save writes a sound file again
        // Clears the content, so the apple seen below must come from the new file. The error count
        // staying at one shows that this second load was clean.
        main.Content = new InventoryItem?[2];
        GameEvent.Trigger(GameEvent.Load);
        Assert.Equal("Apple x1, -", Describe(main));
        Assert.Single(tw.Lines(LogLevel.Error));
    }

    [Fact]
    public void Only_enabled_persistent_inventories_save()
    {
        using var tw = new TestWorld();
        MakeInventory("Kept", 1).Persistent = true;
        MakeInventory("Loose", 1);
        var off = MakeInventory("Off", 1);
        off.Persistent = true;
        // Persistent but disabled, so the missing file for this one is due to Enabled alone.
        off.Enabled = false;

        GameEvent.Trigger(GameEvent.Save);

        var files = Directory.GetFiles(Path.Combine(tw.DataDirectory, "Saves", "Inventories")).Select(Path.GetFileName);
        Assert.Equal(["Kept_Player1.inventory"], files);
    }

    /// <summary>
    /// The journal ends with a single entry, so adding the rifle directly to the weapon inventory
    /// ran no hook and the one Equip came from the load.
    /// </summary>
    [Fact]
    public void Reloading_an_equipment_inventory_runs_the_equip_hooks_but_raises_no_ItemEquipped()
    {
        using var tw = new TestWorld();
        var journal = new List<string>();
        var rifle = Define<JournalItem>("Rifle", setup: r => (r.Journal, r.Equippable, r.TargetEquipmentInventoryName) = (journal, true, "WeaponInventory"));
        var weapon = MakeInventory("WeaponInventory", 1, Inventory.InventoryTypes.Equipment);
        weapon.Persistent = true;
        weapon.AddItem(rifle, 1);
        GameEvent.Trigger(GameEvent.Save);
        var log = new InventoryEventLog();

        GameEvent.Trigger(GameEvent.Load);

        Assert.Equal(["Equip Rifle"], journal);
        Assert.Equal(0, log.Count(InventoryEventType.ItemEquipped));
        Assert.Equal(1, log.Count(InventoryEventType.InventoryLoaded));
    }
}
