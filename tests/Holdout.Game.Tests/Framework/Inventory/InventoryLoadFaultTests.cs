/*
 * Writes inventory save files by hand and loads them through the ordinary Load event, to pin down
 * what happens to damaged or ill-fitting data. A record that cannot be accepted is set aside as a
 * ".corrupt" file and the inventory keeps its contents; an item that does not belong in its slot
 * or socket moves to the main inventory, or stays in a kept copy when there is no room.
 * InventoryFiles builds paths and JSON, and Player.Build makes the three inventories. The order is
 * fixed: build, plant the files, trigger Load, then inspect.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFiles;
using static InventoryFixture;

/// <summary>Inventory files written by hand, as a hostile or broken save would be.</summary>
static class InventoryFiles
{
    /// <summary>
    /// Asks SaveLoadManager for the path, so planted files land where the inventory will look; the
    /// file name joins the inventory name and the player ID with an underscore.
    /// </summary>
    public static string FilePath(string inventoryName) =>
        SaveLoadManager.GetFilePath(inventoryName + "_" + PlayerInventories.PlayerID + Inventory.SaveFileExtension, Inventory.SaveFolder)!;

    /// <summary>
    /// Wraps a record in the header the loader expects, so a test's fault lies in the record alone.
    /// With two dollar signs, single braces are literal JSON and double braces insert the value.
    /// </summary>
    public static string Envelope(string record) => $$"""{"Version": 1, "RecordType": "SerializedInventory", "Record": {{record}}}""";

    public static string Sockets(params string[] ids) =>
        $$$"""{"$kind": "EquipmentCustomData", "$value": {"AccessoriesIDs": [{{{string.Join(", ", ids.Select(i => $"\"{i}\""))}}}]}}""";

    /// <summary>
    /// Creates the folder if needed and overwrites an existing file. Plant before triggering Load,
    /// as the file is read then.
    /// </summary>
    public static void Plant(string inventoryName, string text)
    {
        var path = FilePath(inventoryName);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}

/// <summary>Hostile and broken inventory files loaded through the real load path, with the game's catalogue.</summary>
[Collection("Statics")]
public class InventoryLoadFaultTests
{
    /// <summary>The player's main, weapon and helmet inventories, persistent, in the order asked for.</summary>
    sealed class Player
    {
        public required Inventory Main { get; init; }
        public required Inventory Weapon { get; init; }
        public required Inventory Helmet { get; init; }

        /// <summary>
        /// Needs a current world, whose assets receive the catalogue. The flag sets whether main is
        /// created before or after the equipment inventories, and so whether items moved out of
        /// them arrive before or after main has loaded its own file.
        /// </summary>
        public static Player Build(bool mainFirst = true)
        {
            ItemCatalog.Register(World.Current);
            Inventory MakeMain() => Persistent(MakeInventory(PlayerInventories.MainInventoryName, PlayerInventories.MainInventorySlots));
            var main = mainFirst ? MakeMain() : null;
            var weapon = Persistent(MakeInventory(PlayerInventories.WeaponInventoryName, 1, Inventory.InventoryTypes.Equipment));
            var helmet = Persistent(MakeInventory(PlayerInventories.HelmetInventoryName, 1, Inventory.InventoryTypes.Equipment));
            // With mainFirst false, main is still null here and is created last.
            return new Player { Main = main ?? MakeMain(), Weapon = weapon, Helmet = helmet };
        }

        /// <summary>
        /// Marks the inventory as one that takes part in saving and loading; without this the Load
        /// event would not read its planted file.
        /// </summary>
        static Inventory Persistent(Inventory inventory)
        {
            inventory.Persistent = true;
            return inventory;
        }
    }

    /// <summary>
    /// A JSON array of empty slots: Slots(3) gives [null,null,null].
    /// </summary>
    static string Slots(int count) => "[" + string.Join(",", Enumerable.Repeat("null", count)) + "]";

    /// <summary>
    /// Each row is a label for failure messages and the full file text. The faults are missing or
    /// null slot lists, repeated JSON fields, and slot counts above the limit, which grows with the
    /// authored slot count; the last row exceeds it by exactly one.
    /// </summary>
    public static TheoryData<string, string> RefusedRecords => new()
    {
        { "an empty record", Envelope("{}") },
        { "no slot ids", Envelope("""{"ContentQuantity": [5]}""") },
        { "no quantities", Envelope("""{"ContentType": ["Coin"]}""") },
        { "null slot ids", Envelope("""{"ContentType": null, "ContentQuantity": [5]}""") },
        { "a second record", """{"Version": 1, "RecordType": "SerializedInventory", "Record": {"ContentType": ["Coin"], "ContentQuantity": [5]}, "Record": {}}""" },
        { "a repeated field", Envelope("""{"ContentType": ["Coin"], "ContentQuantity": [5], "ContentType": []}""") },
        { "2,000,000 slots", Envelope($$"""{"ContentType": {{Slots(2_000_000)}}, "ContentQuantity": []}""") },
        { "one slot past the bound", Envelope($$"""{"ContentType": {{Slots(Inventory.MaximumSavedSlotsPerAuthoredSlot * PlayerInventories.MainInventorySlots + 1)}}, "ContentQuantity": []}""") },
    };

    [Theory]
    [MemberData(nameof(RefusedRecords))]
    public void A_record_without_its_slot_lists_or_past_the_slot_bound_is_set_aside_and_the_authored_inventory_kept(string what, string text)
    {
        using var tw = new TestWorld();
        tw.AllowError("could not be read");
        var player = Player.Build();
        // Gives the inventory contents that no planted record would produce, so 3 coins afterwards
        // prove that it was left as it was.
        player.Main.AddItem(Assets.Load<InventoryItem>("Items/" + ItemIds.Coin), 3);
        Plant(player.Main.Name, text);
        var log = new InventoryEventLog();

        GameEvent.Trigger(GameEvent.Load);

        Assert.True(PlayerInventories.MainInventorySlots == player.Main.NumberOfSlots, what);
        Assert.Equal(3, player.Main.GetQuantity(ItemIds.Coin));
        Assert.Equal(SaveLoadManager.LoadState.SetAside, player.Main.LastLoadState);
        var path = FilePath(player.Main.Name);
        // The file is moved, not copied: nothing remains at the old path, and the text under
        // ".corrupt" matches exactly.
        Assert.False(File.Exists(path));
        Assert.Equal(text, File.ReadAllText(path + ".corrupt"));
        Assert.Contains(player.Main.Name + "_Player1.inventory", Assert.Single(tw.Lines(LogLevel.Error)).Message);
        // One event per inventory: the refused one still reports that loading has finished, as do
        // the two that have no file.
        Assert.Equal(3, log.Count(InventoryEventType.InventoryLoaded));

        // A later save writes the normal file again and must not touch the one set aside.
        GameEvent.Trigger(GameEvent.Save);
        Assert.Equal(text, File.ReadAllText(path + ".corrupt"));
    }

    /// <summary>
    /// Charms do not stack, so each takes a slot of its own: two would read as two "x1" entries.
    /// </summary>
    static string Charms(int count) => string.Join(", ", Enumerable.Repeat(ItemIds.HealthCharm + " x1", count));

    /// <summary>
    /// The main file always holds 4 coins in slot 0, so displaced items should follow from slot 1.
    /// A displaced coin joins that stack instead, which is why the socket row expects "Coin x5".
    /// The trailing "-" shows that nothing more was added.
    /// </summary>
    public static TheoryData<string, string, string, string> MisplacedItems => new()
    {
        // what, the weapon file's record, what the weapon slot ends with, how the main inventory begins
        { "a helmet in the weapon slot", $$"""{"ContentType": ["{{ItemIds.CombatHelmet}}"], "ContentQuantity": [1]}""", "-", $"Coin x4, {ItemIds.CombatHelmet} x1, -" },
        { "beans in the weapon slot", $$"""{"ContentType": ["{{ItemIds.CannedBeans}}"], "ContentQuantity": [2]}""", "-", $"Coin x4, {ItemIds.CannedBeans} x2, -" },
        { "two rifles in its one slot", $$"""{"ContentType": ["{{ItemIds.Rifle}}", "{{ItemIds.Pistol}}"], "ContentQuantity": [1, 1]}""", ItemIds.Rifle, $"Coin x4, {ItemIds.Pistol} x1, -" },
        {
            "seven health charms on a rifle",
            $$"""{"ContentType": ["{{ItemIds.Rifle}}"], "ContentQuantity": [1], "ContentCustomData": [{{Sockets(Enumerable.Repeat(ItemIds.HealthCharm, 7).ToArray())}}]}""",
            ItemIds.Rifle, $"Coin x4, {Charms(7)}, -"
        },
        {
            "a coin in the scope socket, a grip past the last socket",
            $$"""{"ContentType": ["{{ItemIds.Rifle}}"], "ContentQuantity": [1], "ContentCustomData": [{{Sockets(ItemIds.Coin, "", "", "", "", "", "", ItemIds.VerticalGrip)}}]}""",
            ItemIds.Rifle, $"Coin x5, {ItemIds.VerticalGrip} x1, -"
        },
    };

    [Theory]
    [MemberData(nameof(MisplacedItems))]
    public void An_item_its_inventory_or_socket_would_refuse_loads_into_the_main_inventory_with_a_warning(string what, string record, string weaponSlot, string mainStart)
    {
        // Runs both creation orders, because items moved into main must survive whether main's own
        // file is read before or after the weapon's.
        foreach (bool mainFirst in new[] { true, false })
        {
            using var tw = new TestWorld();
            var player = Player.Build(mainFirst);
            Plant(player.Weapon.Name, Envelope(record));
            // Pads the record to main's full slot count, one coin stack and the rest null, so the
            // file neither shrinks nor grows the inventory.
            var emptySlots = string.Join("", Enumerable.Repeat(", null", PlayerInventories.MainInventorySlots - 1));
            Plant(player.Main.Name, Envelope($$"""{"ContentType": ["{{ItemIds.Coin}}"{{emptySlots}}], "ContentQuantity": [4]}"""));

            GameEvent.Trigger(GameEvent.Load);

            var where = $"{what}, main loaded first: {mainFirst}";
            Assert.True(weaponSlot == (player.Weapon.GetItem(0)?.ItemID ?? "-"), $"{where}: {Describe(player.Weapon)}");
            // The second weapon in a two-slot record must not widen the authored single slot.
            Assert.Equal(1, player.Weapon.NumberOfSlots);
            Assert.True(Describe(player.Main).StartsWith(mainStart, StringComparison.Ordinal), $"{where}: {Describe(player.Main)}");
            // Derives the displaced IDs from the expected text by dropping the leading coin stack
            // and the trailing "-": "Coin x4, A x1, -" leaves A. A displaced coin is hidden in the
            // dropped first entry, so it is added back for the row whose label mentions a coin.
            var moved = mainStart.Split(", ").Skip(1).SkipLast(1).Select(s => s.Split(' ')[0]).Append(what.Contains("coin") ? ItemIds.Coin : null).OfType<string>();
            foreach (var id in moved)
                Assert.Contains(tw.Lines(LogLevel.Warning), l => l.Message.Contains($"'{id}' is loaded into {player.Main.Name}"));
            // Accessories moved to main must also be gone from the rifle, or they would exist
            // twice.
            if (player.Weapon.GetItem(0) is Holdout.Game.FrameworkExtensions.EquipmentItem rifle)
                Assert.All(Enumerable.Range(0, rifle.SocketCount), s => Assert.Equal("", rifle.GetAccessory(s)));
            tw.AssertNoErrors();
        }
    }

    [Fact]
    public void A_misplaced_item_with_no_room_in_the_main_inventory_stays_in_a_kept_copy_of_its_file()
    {
        using var tw = new TestWorld();
        var player = Player.Build(mainFirst: false);
        // One rifle per main slot leaves no room for anything displaced from the weapon file.
        var full = string.Join(", ", Enumerable.Repeat($"\"{ItemIds.Rifle}\"", PlayerInventories.MainInventorySlots));
        Plant(player.Main.Name, Envelope($$"""{"ContentType": [{{full}}], "ContentQuantity": [{{string.Join(", ", Enumerable.Repeat(1, PlayerInventories.MainInventorySlots))}}]}"""));
        // Both entries are displaced for different reasons: the helmet does not belong in a weapon
        // slot, and the pistol lies past the only slot.
        var weaponFile = Envelope($$"""{"ContentType": ["{{ItemIds.CombatHelmet}}", "{{ItemIds.Pistol}}"], "ContentQuantity": [1, 1]}""");
        Plant(player.Weapon.Name, weaponFile);

        GameEvent.Trigger(GameEvent.Load);

        Assert.True(player.Main.IsFull);
        Assert.Equal("-", Describe(player.Weapon));
        var path = FilePath(player.Weapon.Name);
        // Unlike a refused record, this file stays in place and is also copied, so the two items
        // can still be found after the next save overwrites the normal file.
        Assert.Equal(weaponFile, File.ReadAllText(path));
        Assert.Equal(weaponFile, File.ReadAllText(path + ".corrupt"));
        // One warning for the helmet and one for the pistol.
        Assert.Equal(2, tw.Lines(LogLevel.Warning).Count(l => l.Message.Contains("stays in a copy")));
        tw.AssertNoErrors();
    }
}
