/*
 * Defines the worn equipment as a table of rows and turns each row into a catalogue item. Add
 * passes every row to the catalogue builder for the shared fields, then sets the slot, the stat
 * record and the sockets. The slot is the name of the player inventory that takes the piece, so
 * the table and the player's inventories have to use the same constants.
 */
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using static Holdout.Content.Items.ItemIds;

namespace Holdout.Content.Items;

/// <summary>Worn equipment: at least one piece for each of the eight equipment slots, some with health, attack or stamina sockets.</summary>
static class CatalogEquipment
{
    static readonly Color EquipmentTint = Color.FromBytes(120, 150, 120);

    /// <summary>A piece of equipment: its shared fields, the slot it is worn in, its record and its accessory sockets.</summary>
    sealed record EquipmentRow : ItemRow
    {
        /// <summary>
        /// Holds one of the PlayerInventories name constants; being required, it cannot be
        /// forgotten in a new row.
        /// </summary>
        public required string Slot { get; init; }
        public required CharacterStatsData Record { get; init; }
        /// <summary>
        /// Defaults to an empty list, so a row that leaves it out means the same as the backpack
        /// and the trousers, which write the empty list out.
        /// </summary>
        public string[] Sockets { get; init; } = [];
    }

    // Built anew for every catalogue: each world's items get records of their own.
    static EquipmentRow[] Pieces() => new EquipmentRow[]
    {
        new()
        {
            // The vest names the health socket twice, as each entry in the list stands for one
            // socket. In the plate carrier below, Times(2f) runs before the with expression, so
            // its move speed is exactly -0.3 and is not itself put through Times. The backpack and
            // the trousers set no rarity and keep the one that ItemRow starts with.
            Id = KevlarVest, Slot = PlayerInventories.ArmorInventoryName, Name = "Kevlar Vest", ShortText = "Soft body armour.",
            Description = "A vest of woven aramid panels. Stops a bite, slows a bullet.",
            Rarity = 2, Price = 400, Weight = 4f,
            Record = ItemPresets.ArmorCSD,
            Sockets = [Sockets.Health, Sockets.Health],
        },
        new()
        {
            Id = PlateCarrier, Slot = PlayerInventories.ArmorInventoryName, Name = "Plate Carrier", ShortText = "Heavy body armour.",
            Description = "Ceramic plates in a carrier. Heavy, but very little gets through.",
            Rarity = 4, Price = 950, Weight = 8f,
            Record = ItemPresets.ArmorCSD.Times(2f) with { MoveSpeed = -0.3f },
            Sockets = [Sockets.Health, Sockets.Health, Sockets.Stamina],
        },
        new()
        {
            Id = CombatHelmet, Slot = PlayerInventories.HelmetInventoryName, Name = "Combat Helmet", ShortText = "Protects the head.",
            Description = "A ballistic helmet with a padded liner.",
            Rarity = 1, Price = 220, Weight = 1.4f,
            Record = ItemPresets.HelmetCSD,
            Sockets = [Sockets.Health],
        },
        new()
        {
            Id = TacticalGloves, Slot = PlayerInventories.GloveInventoryName, Name = "Tactical Gloves", ShortText = "A firmer grip.",
            Description = "Reinforced knuckles and a steady grip on the trigger.",
            Rarity = 1, Price = 90, Weight = 0.3f,
            Record = ItemPresets.GloveCSD,
            Sockets = [Sockets.Attack],
        },
        new()
        {
            Id = FieldBackpack, Slot = PlayerInventories.BackpackInventoryName, Name = "Field Backpack", ShortText = "Carry more.",
            Description = "A frame pack with room for everything a long night needs.",
            Price = 150, Weight = 1.2f,
            Record = ItemPresets.BackpackCSD,
            Sockets = [],
        },
        new()
        {
            Id = CargoPants, Slot = PlayerInventories.PantsInventoryName, Name = "Cargo Pants", ShortText = "Tough trousers.",
            Description = "Ripstop trousers with padded knees.",
            Price = 80, Weight = 0.8f,
            Record = ItemPresets.PantsCSD,
            Sockets = [],
        },
        new()
        {
            Id = TrailRunners, Slot = PlayerInventories.ShoesInventoryName, Name = "Trail Runners", ShortText = "Light on your feet.",
            Description = "Light shoes with a grippy sole, for when running is the plan.",
            Rarity = 2, Price = 160, Weight = 0.6f,
            Record = ItemPresets.ShoesCSD,
            Sockets = [Sockets.Stamina],
        },
        new()
        {
            Id = VitalityRing, Slot = PlayerInventories.RingInventoryName, Name = "Ring of Vitality", ShortText = "Wounds close faster.",
            Description = "A silver ring set with two empty mounts. Its wearer heals over time.",
            Rarity = 3, Price = 500, Weight = 0.05f,
            Record = ItemPresets.RingCSD,
            Sockets = [Sockets.Health, Sockets.Stamina],
        },
        new()
        {
            Id = FangNecklace, Slot = PlayerInventories.NecklaceInventoryName, Name = "Wolf Fang Necklace", ShortText = "Strike where it hurts.",
            Description = "A cord of fangs. Its wearer finds the weak spot more often.",
            Rarity = 5, Price = 800, Weight = 0.1f,
            Record = ItemPresets.NecklaceCSD,
            Sockets = [Sockets.Attack, Sockets.Attack],
        },
    };

    /// <summary>
    /// Appends the pieces in row order. As with the other tables, the ids must be new to the
    /// builder, or it throws and leaves the earlier pieces in its list.
    /// </summary>
    public static void Add(CatalogBuilder c)
    {
        foreach (var row in Pieces())
        {
            var item = c.Add(new InventoryAdvEquipment(), row, EquipmentTint);
            // Each piece gets the armour class, even the ring and the necklace; what tells the
            // pieces apart is the target inventory set below.
            item.ItemClass = ItemClasses.Armor;
            item.Equippable = true;
            // Ties the piece to its slot: both the vest and the plate carrier name the armour
            // inventory, so they compete for the same one.
            item.TargetEquipmentInventoryName = row.Slot;
            item.CharacterStatsData = row.Record;
            // The first Sockets after the equals sign is the helper type and the second is the
            // row's list of names, which Of turns into the value the item holds.
            item.Sockets = Sockets.Of(row.Sockets);
        }
    }
}
