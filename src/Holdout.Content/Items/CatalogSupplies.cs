using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using static Holdout.Content.Items.ItemIds;

namespace Holdout.Content.Items;

/// <summary>The currency, food and drink, junk and resources.</summary>
static class CatalogSupplies
{
    static readonly Color CoinTint = Color.FromBytes(240, 200, 60);
    static readonly Color FoodTint = Color.FromBytes(200, 120, 80);
    static readonly Color JunkTint = Color.FromBytes(128, 120, 110);
    static readonly Color ResourceTint = Color.FromBytes(150, 110, 70);

    public static void Add(CatalogBuilder c)
    {
        c.Add(new InventoryResourceItem(), Coin, "Coin", "Currency.", "What traders take in exchange for everything else.",
            0, 1, 0f, 9999, CoinTint, 40, 40);

        Food(c, CannedBeans, "Canned Beans", "A filling meal.", "Cold, but it fills you up.", 0, 8, 0.4f);
        Food(c, WaterBottle, "Water Bottle", "Clean water.", "Half a litre of clean drinking water.", 0, 5, 0.5f);
        Food(c, MilitaryRation, "Military Ration", "A full day's food.", "A sealed ration pack: main course, crackers and a sweet.", 1, 25, 0.6f);
        var medkit = Food(c, QuestHealth, "Field Medkit", "Patches you up.", "Bandages, antiseptic and a shot of painkiller.", 2, 60, 0.5f);
        medkit.ItemClass = ItemClasses.HealthBonus;

        c.Add(new InventoryJunkItem(), ScrapMetal, "Scrap Metal", "Salvage.", "Bent sheet metal and bolts. A trader might take it.",
            0, 3, 1f, 20, JunkTint);
        c.Add(new InventoryJunkItem(), CircuitBoard, "Circuit Board", "Salvaged electronics.", "A board pulled from a dead radio.",
            1, 12, 0.2f, 20, JunkTint);
        c.Add(new InventoryJunkItem(), GoldWatch, "Gold Watch", "Valuable.", "It stopped at 4:12. Still worth something.",
            3, 150, 0.1f, 5, JunkTint);
        c.Add(new InventoryJunkItem(), QuestCoin, "Ziduz Token", "A collector's token.", "An old arcade token. Somebody collects these.",
            1, 10, 0.01f, 999, CoinTint, 40, 40);

        c.Add(new InventoryResourceItem(), WoodPlank, "Wood Plank", "Building material.", "A plank for barricades and repairs.",
            0, 4, 1.5f, 30, ResourceTint);
        c.Add(new InventoryResourceItem(), ClothRoll, "Cloth Roll", "Sewing material.", "A roll of sturdy cloth.",
            0, 6, 0.3f, 30, ResourceTint);
        c.Add(new InventoryResourceItem(), MetalIngot, "Metal Ingot", "Smithing material.", "A bar of recast steel.",
            1, 15, 2f, 30, ResourceTint);
        c.Add(new InventoryResourceItem(), Gunpowder, "Gunpowder Pouch", "For reloading rounds.", "A pouch of smokeless powder.",
            2, 20, 0.2f, 30, ResourceTint);
    }

    static InventoryFoodItem Food(CatalogBuilder c, string id, string name, string shortText, string description, int rarity, int price, float weight)
    {
        var item = c.Add(new InventoryFoodItem(), id, name, shortText, description, rarity, price, weight, 10, FoodTint);
        item.Usable = true;
        item.Consumable = true;
        item.ConsumeQuantity = 1;
        return item;
    }
}
