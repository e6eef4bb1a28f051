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

    public static void Add(CatalogBuilder c)
    {
        Piece(c, KevlarVest, PlayerInventories.ArmorInventoryName, "Kevlar Vest", "Soft body armour.",
            "A vest of woven aramid panels. Stops a bite, slows a bullet.",
            rarity: 2, price: 400, weight: 4f, ItemPresets.ArmorCSD, Sockets.Health, Sockets.Health);
        Piece(c, PlateCarrier, PlayerInventories.ArmorInventoryName, "Plate Carrier", "Heavy body armour.",
            "Ceramic plates in a carrier. Heavy, but very little gets through.",
            rarity: 4, price: 950, weight: 8f, ItemPresets.ArmorCSD.Times(2f) with { MoveSpeed = -0.3f }, Sockets.Health, Sockets.Health, Sockets.Stamina);
        Piece(c, CombatHelmet, PlayerInventories.HelmetInventoryName, "Combat Helmet", "Protects the head.",
            "A ballistic helmet with a padded liner.",
            rarity: 1, price: 220, weight: 1.4f, ItemPresets.HelmetCSD, Sockets.Health);
        Piece(c, TacticalGloves, PlayerInventories.GloveInventoryName, "Tactical Gloves", "A firmer grip.",
            "Reinforced knuckles and a steady grip on the trigger.",
            rarity: 1, price: 90, weight: 0.3f, ItemPresets.GloveCSD, Sockets.Attack);
        Piece(c, FieldBackpack, PlayerInventories.BackpackInventoryName, "Field Backpack", "Carry more.",
            "A frame pack with room for everything a long night needs.",
            rarity: 0, price: 150, weight: 1.2f, ItemPresets.BackpackCSD);
        Piece(c, CargoPants, PlayerInventories.PantsInventoryName, "Cargo Pants", "Tough trousers.",
            "Ripstop trousers with padded knees.",
            rarity: 0, price: 80, weight: 0.8f, ItemPresets.PantsCSD);
        Piece(c, TrailRunners, PlayerInventories.ShoesInventoryName, "Trail Runners", "Light on your feet.",
            "Light shoes with a grippy sole, for when running is the plan.",
            rarity: 2, price: 160, weight: 0.6f, ItemPresets.ShoesCSD, Sockets.Stamina);
        Piece(c, VitalityRing, PlayerInventories.RingInventoryName, "Ring of Vitality", "Wounds close faster.",
            "A silver ring set with two empty mounts. Its wearer heals over time.",
            rarity: 3, price: 500, weight: 0.05f, ItemPresets.RingCSD, Sockets.Health, Sockets.Stamina);
        Piece(c, FangNecklace, PlayerInventories.NecklaceInventoryName, "Wolf Fang Necklace", "Strike where it hurts.",
            "A cord of fangs. Its wearer finds the weak spot more often.",
            rarity: 5, price: 800, weight: 0.1f, ItemPresets.NecklaceCSD, Sockets.Attack, Sockets.Attack);
    }

    static void Piece(CatalogBuilder c, string id, string slot, string name, string shortText, string description,
        int rarity, int price, float weight, CharacterStatsData record, params string[] sockets)
    {
        var item = c.Add(new InventoryAdvEquipment(), id, name, shortText, description, rarity, price, weight, 1, EquipmentTint);
        item.ItemClass = ItemClasses.Armor;
        item.Equippable = true;
        item.TargetEquipmentInventoryName = slot;
        item.CharacterStatsData = record;
        item.Sockets = Sockets.Of(sockets);
    }
}
