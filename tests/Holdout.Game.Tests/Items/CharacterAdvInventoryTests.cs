/*
 * Tests how a player's CharacterAdvInventory finds its inventories, adds up the stats of what is
 * worn, and reacts to death. ItemsPlayer.Build sets up the player, and stepping the TestWorld is
 * what binds the inventories and later refreshes the stat sheet. Tests that steer the binding
 * therefore make their changes between Build and the first step. Recorder listens on the static
 * event bus for the test that checks which inventory events a death raises.
 */
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Items;
using Holdout.TestKit;
using static Holdout.Game.Tests.Items.ItemsFixture;

namespace Holdout.Game.Tests.Items;

[Collection("Statics")]
public class CharacterAdvInventoryTests
{
    /// <summary>
    /// The order has to match Bindings below, entry by entry, because the test pairs the two by
    /// index. The last eight names come from EquipmentInventoryNames, so reordering that list means
    /// reordering Bindings.
    /// </summary>
    static readonly string[] BindingNames =
    [
        PlayerInventories.MainInventoryName, PlayerInventories.WeaponInventoryName, PlayerInventories.HotbarInventoryName,
        .. PlayerInventories.EquipmentInventoryNames,
    ];

    static Inventory?[] Bindings(CharacterAdvInventory a) =>
    [
        a.MainInventory, a.WeaponInventory, a.HotbarInventory, a.ArmorInventory, a.HelmetInventory, a.GloveInventory,
        a.BackpackInventory, a.PantsInventory, a.ShoesInventory, a.RingInventory, a.NecklaceInventory,
    ];

    /// <summary>
    /// The scene object's name serves as the inventory's name, which the binding searches for
    /// together with the player id. The slots start out empty.
    /// </summary>
    static Inventory MakeInventory(string name, string playerID = PlayerInventories.PlayerID, int slots = 1)
    {
        var inventory = new SceneObject(name).AddComponent<Inventory>();
        inventory.PlayerID = playerID;
        inventory.Content = new InventoryItem?[slots];
        return inventory;
    }

    [Fact]
    public void The_eleven_inventories_bind_by_name_and_player_id_first_found_wins()
    {
        using var tw = new TestWorld();
        // This one exists before the player's own, so a search by name alone would meet it first.
        var otherPlayers = MakeInventory(PlayerInventories.MainInventoryName, "Player2");
        var player = ItemsPlayer.Build();
        // Name and player id both match here, but it is created after the player's own armour
        // inventory and has to lose to it.
        var secondArmor = MakeInventory(PlayerInventories.ArmorInventoryName);
        tw.Step();

        var bound = Bindings(player.Inventory);
        for (int i = 0; i < BindingNames.Length; i++)
        {
            Assert.NotNull(bound[i]);
            Assert.Equal((BindingNames[i], PlayerInventories.PlayerID), (bound[i]!.Name, bound[i]!.PlayerID));
            Assert.Same(player.Character.SceneObject, bound[i]!.Owner);
            Assert.Same(player.Character.Transform, bound[i]!.TargetTransform);
        }
        // Eleven distinct objects show that no inventory was bound twice.
        Assert.Equal(11, bound.Distinct().Count());
        Assert.DoesNotContain(otherPlayers, bound);
        Assert.DoesNotContain(secondArmor, bound);
        // An inventory that was not chosen must not be given an owner either.
        Assert.Null(secondArmor.Owner);
    }

    [Fact]
    public void One_inventory_fills_every_binding_of_its_name_and_a_binding_set_in_advance_is_kept()
    {
        using var tw = new TestWorld();
        var player = ItemsPlayer.Build();
        // Its name is not the ring inventory's, so a lookup by name would not pick it. It stays
        // bound only because a binding that is already set is left alone.
        var chosen = MakeInventory("SpareRing");
        player.Inventory.WeaponInventoryName = PlayerInventories.MainInventoryName;
        player.Inventory.RingInventory = chosen;
        player.Inventory.NecklaceInventoryName = "NoSuchInventory";
        tw.Step();

        Assert.Same(player.Inventory.MainInventory, player.Inventory.WeaponInventory);
        Assert.Same(chosen, player.Inventory.RingInventory);
        // An inventory bound in advance skips the search but still receives its owner.
        Assert.Same(player.Character.SceneObject, chosen.Owner);
        Assert.Null(player.Inventory.NecklaceInventory);
    }

    /// <summary>
    /// The weapon, vest and necklace count. The three items worth 1000 HPMax are decoys, each
    /// breaking one rule, so a wrongly counted one shows up plainly in the sum.
    /// </summary>
    [Fact]
    public void The_sums_count_the_first_slot_of_the_weapon_and_equipment_inventories_only()
    {
        using var tw = new TestWorld();
        var player = ItemsPlayer.Build();
        tw.Step();
        var inv = player.Inventory;
        var rifle = Weapon("Weapon_Rifle_01", new WeaponStatsData { MagazineSize = 30, AmmoSeriesName = "Rifle" }, new CharacterStatsData { Attack = 10 }, "Accessory_Scope");
        Accessory("Accessory_Scope_RedDot", new WeaponStatsData { MagazineSize = 5 }, new CharacterStatsData { Attack = 1 });
        // The accessory is fitted after adding, on the item in the slot, because that is the one
        // the sums read.
        inv.WeaponInventory!.AddItem(rifle, 1);
        ((InventoryAdvWeapon)inv.WeaponInventory.Content[0]!).SetAccessory(0, "Accessory_Scope_RedDot");
        inv.ArmorInventory!.AddItem(Equipment("Armor_Vest_01", PlayerInventories.ArmorInventoryName, new CharacterStatsData { HPMax = 20 }), 1);
        inv.NecklaceInventory!.AddItem(Equipment("Armor_Necklace_01", PlayerInventories.NecklaceInventoryName, new CharacterStatsData { HPMax = 5, Attack = 2 }), 1);
        // The helmet sits in the second slot, which the sums must ignore.
        inv.HelmetInventory!.Content = new InventoryItem?[2];
        inv.HelmetInventory.Content[1] = Equipment("Armor_Helmet_01", PlayerInventories.HelmetInventoryName, new CharacterStatsData { HPMax = 1000 }).Copy();
        // A ring lying in the main inventory is carried, not worn.
        inv.MainInventory!.AddItem(Equipment("Armor_Ring_01", PlayerInventories.RingInventoryName, new CharacterStatsData { HPMax = 1000 }), 1);
        // An accessory placed straight into an equipment inventory is not equipment and adds
        // nothing.
        inv.RingInventory!.AddItem(Accessory("Accessory_Health_Charm", record: new CharacterStatsData { HPMax = 1000 }), 1);

        var sum = inv.GetCharacterStatsData();
        // HPMax is 20 from the vest plus 5 from the necklace. Attack is 10 from the rifle, 1 from
        // its scope and 2 from the necklace.
        Assert.Equal((25f, 13f), (sum.HPMax, sum.Attack));
        var block = inv.GetWeaponStatsData();
        // The magazine is the rifle's 30 plus the scope's 5. The scope names no series, and the
        // rifle's name has to survive the addition.
        Assert.Equal((35, "Rifle"), (block.MagazineSize, block.AmmoSeriesName));

        // A plain InventoryWeapon carries no such stats: the armour still counts, while the weapon
        // block falls back to its default, with a null series name.
        inv.WeaponInventory.Content[0] = Define<InventoryWeapon>("Weapon_Plain_01").Copy();
        Assert.Equal(25f, inv.GetCharacterStatsData().HPMax);
        Assert.Equal(default(WeaponStatsData), inv.GetWeaponStatsData());
        Assert.Null(inv.GetWeaponStatsData().AmmoSeriesName);
    }

    [Fact]
    public void Equipping_gear_changes_the_stat_sheet_one_frame_later()
    {
        using var tw = new TestWorld();
        var player = ItemsPlayer.Build();
        tw.RunFrames(2);
        player.Main.AddItem(Equipment("Armor_Vest_01", PlayerInventories.ArmorInventoryName, new CharacterStatsData { HPMax = 20 }), 1);
        Assert.Equal(100f, player.HPMax);

        player.Equip("Armor_Vest_01");
        // The item is already worn here, but the sheet keeps its old value until the next frame.
        Assert.Equal(100f, player.HPMax);
        tw.Step();
        Assert.Equal(120f, player.HPMax);
    }

    [Fact]
    public void Death_empties_the_inventories_takes_the_weapon_out_of_hand_and_re_sums_at_once()
    {
        using var tw = new TestWorld();
        var player = ItemsPlayer.Build();
        tw.RunFrames(2);
        var template = new SceneObject("Gun");
        template.SetActive(false);
        var rifle = Weapon("Weapon_Rifle_01", record: new CharacterStatsData { HPMax = 10 });
        rifle.EquippableWeapon = template.AddComponent<ProjectileWeapon>();
        player.Main.AddItem(rifle, 1);
        player.Main.AddItem(Equipment("Armor_Vest_01", PlayerInventories.ArmorInventoryName, new CharacterStatsData { HPMax = 20 }), 1);
        player.Main.AddItem(Define<InventoryItem>("Coin", c => c.MaximumStack = 99), 40);
        var snack = Define<InventoryItem>("Food_Snack_01");
        // The hotbar item is there to show that death leaves that inventory alone.
        player.Inventory.HotbarInventory!.AddItem(snack, 1);
        player.Equip("Weapon_Rifle_01");
        player.Equip("Armor_Vest_01");
        tw.Step();
        // The base 100 plus 10 from the rifle and 20 from the vest.
        Assert.Equal(130f, player.HPMax);
        Assert.NotNull(player.Handler.CurrentWeapon);
        // Recording starts after equipping, so only what the death causes is collected.
        var recorder = new Recorder();
        var events = recorder.Events;

        // No frame is stepped after this call, so everything below has to happen within it.
        player.Character.GetComponent<Health>()!.Kill();

        var inv = player.Inventory;
        Assert.Equal(0, inv.MainInventory!.NumberOfFilledSlots);
        Assert.Equal((0, 0), (inv.WeaponInventory!.NumberOfFilledSlots, inv.ArmorInventory!.NumberOfFilledSlots));
        Assert.Equal(1, inv.HotbarInventory.NumberOfFilledSlots);
        Assert.Null(player.Handler.CurrentWeapon);
        // Unlike equipping, death does not wait a frame to refresh the sheet.
        Assert.Equal(100f, player.HPMax);
        // The weapon leaves the hand without an unequip event, so a listener has to rely on
        // ContentChanged to notice.
        Assert.DoesNotContain(events, e => e.InventoryEventType == InventoryEventType.ItemUnEquipped);
        Assert.Contains(events, e => e.InventoryEventType == InventoryEventType.ContentChanged && e.TargetInventoryName == PlayerInventories.MainInventoryName);
        // The helmet inventory was already empty, and emptying it again must raise no event.
        Assert.DoesNotContain(events, e => e.TargetInventoryName == PlayerInventories.HelmetInventoryName);
        // The recorder put itself on the static bus in its constructor, so it is taken off again
        // here.
        EventBus.RemoveListener(recorder);
    }

    [Fact]
    public void The_avatar_camera_follows_the_inventory_page()
    {
        using var tw = new TestWorld();
        var player = ItemsPlayer.Build();
        player.Inventory.SetAvatarCameraState(true); // no camera: nothing
        var camera = new SceneObject("AvatarCamera");
        player.Inventory.AvatarCamera = camera;

        // Switching off comes first, so that the later switch to active is a real change.
        player.Inventory.SetAvatarCameraState(false);
        Assert.False(camera.IsSelfActive);
        player.Inventory.SetAvatarCameraState(true);
        Assert.True(camera.IsSelfActive);
    }

    /// <summary>
    /// Registers itself on construction and keeps events in the order they arrive until it is
    /// removed from the bus.
    /// </summary>
    sealed class Recorder : EventListener<InventoryEvent>
    {
        public readonly List<InventoryEvent> Events = new();

        public Recorder() => EventBus.AddListener(this);

        public void OnEvent(InventoryEvent e) => Events.Add(e);
    }
}
