/*
 * Sends equip, unequip, use and drop requests as inventory events and checks the order in which
 * items move, hooks run and result events are raised. Scene holds a three-slot main inventory and
 * a one-slot weapon inventory, with a journal written by the item hooks and a log of events. Both
 * records add a snapshot of the slots taken at the moment of writing, so the expected text shows
 * what had already moved by then. Requests are handled before Trigger returns, so the tests assert
 * straight afterwards.
 */
using Holdout.Engine;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;
using static InventoryFixture;

public class InventoryRequestFlowTests
{
    /// <summary>
    /// The inventories and the log are made by field initializers, so a TestWorld must exist before
    /// a Scene is created.
    /// </summary>
    sealed class Scene
    {
        public readonly Inventory Main = MakeInventory("MainInventory", 3);
        public readonly Inventory Weapon = MakeInventory("WeaponInventory", 1, Inventory.InventoryTypes.Equipment);
        public readonly List<string> Journal = new();
        public readonly InventoryEventLog Log = new();

        public Scene()
        {
            // The delegate describes the slots each time it is called, not once here. That lets
            // one snapshot serve hooks and log alike and show the state at each step.
            Func<string> snapshot = () => $"main: {Describe(Main)} | weapon: {Describe(Weapon)}";
            Log.Snapshot = snapshot;
            SharedSnapshot = snapshot;
        }

        public Func<string> SharedSnapshot { get; }

        /// <summary>
        /// The item shares the scene's journal and snapshot, so entries from several guns land in
        /// one list in the order their hooks ran.
        /// </summary>
        public JournalItem Gun(string id) => Define<JournalItem>(id, setup: g =>
        {
            g.Equippable = true;
            g.TargetEquipmentInventoryName = "WeaponInventory";
            g.Journal = Journal;
            g.Snapshot = SharedSnapshot;
        });

        /// <summary>
        /// Names the item now in the slot along with its index, which lets the receiver notice a
        /// request that no longer matches the slot. The slot may be empty, and the item is then
        /// null.
        /// </summary>
        public void Request(InventoryEventType type, Inventory inventory, int index) =>
            InventoryEvent.Trigger(type, null, inventory.Name, inventory.Content[index], 0, index, inventory.PlayerID);
    }

    [Fact]
    public void Equipping_moves_the_item_then_runs_its_hook_then_raises_ItemEquipped_all_before_the_request_returns()
    {
        using var tw = new TestWorld();
        var s = new Scene();
        s.Main.AddItem(s.Gun("Rifle"), 1);
        // Replaces the log's snapshot with one that includes the journal. The Equip entry inside
        // the ItemEquipped line then proves that the hook ran before the event.
        s.Log.Snapshot = () => $"journal: {string.Join("; ", s.Journal)} | main: {Describe(s.Main)} | weapon: {Describe(s.Weapon)}";

        s.Request(InventoryEventType.EquipRequest, s.Main, 0);

        Assert.Equal(["Equip Rifle [main: -, -, - | weapon: Rifle x1]"], s.Journal);
        var equipped = s.Log.Events.Single(e => e.InventoryEventType == InventoryEventType.ItemEquipped);
        Assert.Equal("ItemEquipped Rifle [journal: Equip Rifle [main: -, -, - | weapon: Rifle x1] | main: -, -, - | weapon: Rifle x1]",
            s.Log.Lines[s.Log.Events.IndexOf(equipped)]);
        Assert.Same(s.Weapon.Content[0], equipped.EventItem);
        Assert.Equal(("WeaponInventory", "Player1", 0), (equipped.TargetInventoryName, equipped.PlayerID, equipped.Index));
        tw.AssertNoErrors();
    }

    /// <summary>
    /// While the pistol's hook and event run, nothing has moved yet. By the time the rifle's hook
    /// runs, the two have changed places, with the pistol in slot 1 where the rifle was.
    /// </summary>
    [Fact]
    public void Equipping_over_an_equipped_item_unequips_it_in_place_first_and_trades_it_into_the_freed_slot()
    {
        using var tw = new TestWorld();
        var s = new Scene();
        s.Weapon.AddItem(s.Gun("Pistol"), 1);
        s.Main.AddItem(Define("Apple"), 1);
        s.Main.AddItem(s.Gun("Rifle"), 1);

        s.Request(InventoryEventType.EquipRequest, s.Main, 1);

        Assert.Equal(
        [
            "UnEquip Pistol [main: Apple x1, Rifle x1, - | weapon: Pistol x1]",
            "Equip Rifle [main: Apple x1, Pistol x1, - | weapon: Rifle x1]",
        ], s.Journal);
        // Events and Lines run in parallel, one line for each event, so zipping them allows
        // filtering by type while comparing the text.
        Assert.Equal(
        [
            "ItemUnEquipped Pistol [main: Apple x1, Rifle x1, - | weapon: Pistol x1]",
            "ItemEquipped Rifle [main: Apple x1, Pistol x1, - | weapon: Rifle x1]",
        ], s.Log.Events.Zip(s.Log.Lines)
            .Where(p => p.First.InventoryEventType is InventoryEventType.ItemEquipped or InventoryEventType.ItemUnEquipped)
            .Select(p => p.Second));
    }

    /// <summary>
    /// The hook and the event both still see the rifle in the weapon slot; the move to the main
    /// inventory comes last.
    /// </summary>
    [Fact]
    public void Unequipping_runs_the_hook_and_raises_ItemUnEquipped_while_the_item_is_in_place_then_moves_it_back()
    {
        using var tw = new TestWorld();
        var s = new Scene();
        s.Weapon.AddItem(s.Gun("Rifle"), 1);

        s.Request(InventoryEventType.UnEquipRequest, s.Weapon, 0);

        Assert.Equal(["UnEquip Rifle [main: -, -, - | weapon: Rifle x1]"], s.Journal);
        Assert.Contains("ItemUnEquipped Rifle [main: -, -, - | weapon: Rifle x1]", s.Log.Lines);
        Assert.Equal("Rifle x1, -, -", Describe(s.Main));
        Assert.Equal("-", Describe(s.Weapon));
    }

    [Fact]
    public void Unequipping_into_a_full_inventory_is_refused_before_any_hook_runs()
    {
        using var tw = new TestWorld();
        var s = new Scene();
        var apple = Define("Apple");
        // Each apple takes a slot of its own, so three of them fill the main inventory and leave
        // the rifle nowhere to go.
        s.Main.AddItem(apple, 1);
        s.Main.AddItem(apple, 1);
        s.Main.AddItem(apple, 1);
        s.Weapon.AddItem(s.Gun("Rifle"), 1);

        s.Request(InventoryEventType.UnEquipRequest, s.Weapon, 0);

        Assert.Empty(s.Journal);
        Assert.Equal(0, s.Log.Count(InventoryEventType.ItemUnEquipped));
        Assert.Equal("Rifle x1", Describe(s.Weapon));
        Assert.True(tw.HasLine(LogLevel.Warning, "no room for 'Rifle'"));
    }

    /// <summary>
    /// The hook sees 3 food and the event sees 2, which places the consumption between them.
    /// </summary>
    [Fact]
    public void Using_runs_the_hook_then_consumes_then_raises_ItemUsed()
    {
        using var tw = new TestWorld();
        var s = new Scene();
        var food = Define<JournalItem>("Food", maximumStack: 5, f =>
        {
            f.Usable = true;
            f.ConsumeQuantity = 1;
            f.Journal = s.Journal;
            f.Snapshot = s.SharedSnapshot;
        });
        s.Main.AddItem(food, 3);

        s.Request(InventoryEventType.UseRequest, s.Main, 0);

        Assert.Equal(["Use Food [main: Food x3, -, - | weapon: -]"], s.Journal);
        Assert.Contains("ItemUsed Food [main: Food x2, -, - | weapon: -]", s.Log.Lines);
    }

    [Fact]
    public void Dropping_takes_the_item_out_then_its_hook_spawns_the_pickup_with_the_dropped_quantity()
    {
        using var tw = new TestWorld();
        var s = new Scene();
        var pickupTemplate = new SceneObject("Pickup");
        pickupTemplate.AddComponent<ItemPicker>();
        // The template is itself a root object named Pickup, so the search below has to exclude it
        // to find the spawned copy.
        pickupTemplate.SetActive(false);
        var owner = new SceneObject("Player");
        owner.Transform.Position = new System.Numerics.Vector3(4, 0, 2);
        s.Main.TargetTransform = owner.Transform;
        var ammo = Define<JournalItem>("Ammo", maximumStack: 9, a =>
        {
            a.Prefab = pickupTemplate;
            a.Journal = s.Journal;
            a.Snapshot = s.SharedSnapshot;
        });
        s.Main.AddItem(ammo, 7);

        s.Request(InventoryEventType.Drop, s.Main, 0);

        Assert.Equal(["Drop Ammo [main: -, -, - | weapon: -]"], s.Journal);
        var picker = tw.World.Roots.Where(r => r.Name == "Pickup" && r != pickupTemplate).Single().GetComponent<ItemPicker>()!;
        // The request carries a quantity of 0, yet the pickup holds 7: a drop takes the whole
        // stack in the slot.
        Assert.Equal((7, 7), (picker.Quantity, picker.RemainingQuantity));
        Assert.Equal(new System.Numerics.Vector3(4, 0, 2), picker.Transform.Position);
    }

    /// <summary>
    /// The first two requests name the wrong player and the wrong inventory. The third is addressed
    /// correctly but names an apple while slot 0 holds the rifle, and is refused with a warning.
    /// </summary>
    [Fact]
    public void Requests_for_another_inventory_or_player_or_a_stale_item_change_nothing()
    {
        using var tw = new TestWorld();
        var s = new Scene();
        var rifle = s.Gun("Rifle");
        s.Main.AddItem(rifle, 1);

        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, "MainInventory", null, 0, 0, "Player2");
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, "Other", null, 0, 0, "Player1");
        InventoryEvent.Trigger(InventoryEventType.EquipRequest, null, "MainInventory", Define("Apple"), 0, 0, "Player1");

        Assert.Empty(s.Journal);
        Assert.Equal("Rifle x1, -, -", Describe(s.Main));
        Assert.True(tw.HasLine(LogLevel.Warning, "cannot equip 'Apple', slot 0 holds 'Rifle'"));
    }
}
