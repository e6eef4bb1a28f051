/*
 * Tests how an inventory writes its slots to a file and builds them again, above all the fitted
 * accessories and the rarity of each item. A test defines its items, makes a persistent inventory,
 * and either raises the Save event or writes a SerializedInventory by hand; the Load event then
 * makes the inventory read that file. Definitions must exist before the load, because the record
 * names items and accessories by id.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Items;
using Holdout.TestKit;
using static Holdout.Game.Tests.Items.ItemsFixture;

namespace Holdout.Game.Tests.Items;

[Collection("Statics")]
public class InventorySaveRecordTests
{
    /// <summary>
    /// Begins with the object name that MakeMain gives the inventory; the two must change together,
    /// or a record written by hand is not found.
    /// </summary>
    const string FileName = "MainInventory_Player1.inventory";

    /// <summary>
    /// Three prefixes make three sockets: index 0 takes a scope, 1 a grip and 2 a muzzle.
    /// </summary>
    static InventoryAdvWeapon Rifle() => Weapon("Weapon_Rifle_01", prefixes: new[] { "Accessory_Scope", "Accessory_Grip", "Accessory_Muzzle" });

    static Inventory MakeMain(int slots)
    {
        var main = new SceneObject("MainInventory").AddComponent<Inventory>();
        main.Content = new InventoryItem?[slots];
        main.Persistent = true;
        return main;
    }

    static string SavePath(TestWorld tw) => Path.Combine(tw.DataDirectory, "Saves", Inventory.SaveFolder, FileName);

    [Fact]
    public void A_rifle_with_two_accessories_and_its_own_rarity_survives_save_and_load()
    {
        using var tw = new TestWorld();
        var rifle = Rifle();
        Accessory("Accessory_Scope_RedDot");
        Accessory("Accessory_Muzzle_Suppressor");
        var main = MakeMain(3);
        main.AddItem(rifle, 1);
        // Changes go to the item in the slot and not to the definition, which the checks below
        // expect to stay without socket data.
        var held = (EquipmentItem)main.Content[0]!;
        held.SetAccessory(0, "Accessory_Scope_RedDot");
        held.SetAccessory(2, "Accessory_Muzzle_Suppressor");
        held.Rarity = 4;

        GameEvent.Trigger(GameEvent.Save);
        var firstBytes = File.ReadAllBytes(SavePath(tw));
        // With the definition now at 1, a loaded rarity of 4 can only come from the file.
        rifle.Rarity = 1; // the definition changed after the save
        // One slot against the three saved: the load has to restore the length as well as the
        // items.
        main.Content = new InventoryItem?[1];
        GameEvent.Trigger(GameEvent.Load);

        var loaded = Assert.IsType<InventoryAdvWeapon>(main.Content[0]);
        Assert.Equal("Weapon_Rifle_01 x1, -, -", Describe(main));
        Assert.Equal("Accessory_Scope_RedDot,,Accessory_Muzzle_Suppressor", Fitted(loaded));
        Assert.Equal(4, loaded.Rarity);
        Assert.NotSame(held.CustomData, loaded.CustomData);
        Assert.Null(rifle.CustomData);

        GameEvent.Trigger(GameEvent.Save);
        // Saving the loaded items again must give the same bytes, which shows that the round trip
        // lost nothing the file records.
        Assert.Equal(firstBytes, File.ReadAllBytes(SavePath(tw)));
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_tampered_file_loads_what_is_sound_and_names_what_it_drops()
    {
        using var tw = new TestWorld();
        Rifle();
        Accessory("Accessory_Scope_RedDot");
        Define<InventoryItem>("Coin", c => c.MaximumStack = 50);
        var main = MakeMain(1);
        // The arrays run in parallel, one entry per slot. Slot 0 lists four accessories for three
        // sockets, slot 1 has an unknown id, slot 2 a negative quantity, slot 3 a path for an id
        // and slot 5 data of the wrong type. The rarity list ends after five entries, so slots 5
        // and 6 have none.
        SaveLoadManager.Save(new SerializedInventory
        {
            ContentType = ["Weapon_Rifle_01", "Ghost", "Coin", "../../Items/Coin", "Weapon_Rifle_01", "Weapon_Rifle_01", "Coin"],
            ContentQuantity = [1, 1, -4, 1, 1, 1, 7],
            ContentCustomData =
            [
                new EquipmentItem.EquipmentCustomData { AccessoriesIDs = { "Accessory_Scope_RedDot", "Accessory_Ghost", "", "Accessory_Scope_RedDot" } },
                null, null, null,
                new EquipmentItem.EquipmentCustomData { AccessoriesIDs = { "Accessory_Scope_RedDot" } },
                "a string where socket data belongs",
                null,
            ],
            ContentRarity = [4, 0, 0, 0, 2],
        }, FileName, Inventory.SaveFolder);

        GameEvent.Trigger(GameEvent.Load);

        // A dropped entry leaves its slot empty, so the sound items keep their positions.
        Assert.Equal("Weapon_Rifle_01 x1, -, -, -, Weapon_Rifle_01 x1, Weapon_Rifle_01 x1, Coin x7", Describe(main));
        Assert.Equal("Accessory_Scope_RedDot,,", Fitted(main.Content[0]));   // unknown id emptied, list cut to three sockets
        Assert.Equal("Accessory_Scope_RedDot,,", Fitted(main.Content[4]));   // short list padded
        Assert.Equal("-", Fitted(main.Content[5]));                          // foreign data dropped: fresh sockets on first use
        ((EquipmentItem)main.Content[5]!).GetCustomData();
        Assert.Equal(",,", Fitted(main.Content[5]));
        Assert.Equal((4, 2, 0), (main.Content[0]!.Rarity, main.Content[4]!.Rarity, main.Content[5]!.Rarity));
        var warnings = string.Join("\n", tw.Lines(LogLevel.Warning).Select(l => l.Message));
        // Sockets count from zero: "socket 3" is the fourth accessory of slot 0, one more than the
        // rifle can take.
        foreach (var named in new[] { "'Ghost'", "-4 of 'Coin'", "'../../Items/Coin'", "'Accessory_Ghost'", "socket 3", "not socket data" })
            Assert.Contains(named, warnings);
        tw.AssertNoErrors();
    }

    [Fact]
    public void A_record_without_the_socket_and_rarity_arrays_takes_both_from_the_definition()
    {
        using var tw = new TestWorld();
        // A rarity of 3 tells a value taken from the definition apart from a plain 0.
        Rifle().Rarity = 3;
        var main = MakeMain(1);
        // Written as a build before the two arrays would have: only ids and quantities.
        SaveLoadManager.Save(new SerializedInventory { ContentType = ["Weapon_Rifle_01", null], ContentQuantity = [1, 0] }, FileName, Inventory.SaveFolder);

        GameEvent.Trigger(GameEvent.Load);

        Assert.Equal("Weapon_Rifle_01 x1, -", Describe(main));
        // The dash means no socket data yet, as for the foreign data in the test above.
        Assert.Equal((3, "-"), (main.Content[0]!.Rarity, Fitted(main.Content[0])));
        tw.AssertNoErrors();
    }
}
