/*
 * Adds the goods that are neither worn nor wielded to the catalogue under construction. Each call
 * hands the builder a new item object of a fitting class, an ItemRow with its data and a tint;
 * food takes a detour through a helper that fixes its stack size and use settings.
 * ItemCatalog.Register runs this as the last of its four catalogue parts and only then reads
 * builder.Items to register assets and fill the game configuration, so an item has to be added by
 * the time Add returns.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using static Holdout.Content.Items.ItemIds;

namespace Holdout.Content.Items;

/// <summary>The currency, food and drink, junk and resources.</summary>
static class CatalogSupplies
{
    /// <summary>
    /// Also given to the quest token, which therefore gets the currency's colour although it is
    /// added as an InventoryJunkItem.
    /// </summary>
    static readonly Color CoinTint = Color.FromBytes(240, 200, 60);
    static readonly Color FoodTint = Color.FromBytes(200, 120, 80);
    static readonly Color JunkTint = Color.FromBytes(128, 120, 110);
    static readonly Color ResourceTint = Color.FromBytes(150, 110, 70);

    public static void Add(CatalogBuilder c)
    {
        // Shares its item class with the building resources, so only the id marks it as money:
        // GameConfig.Apply sets CurrencyID to this same Coin constant. The start kit's 150 coins
        // fit in one stack of 9999. No Weight is given, so the row keeps ItemRow's default.
        c.Add(new InventoryResourceItem(), new ItemRow
        {
            Id = Coin, Name = "Coin", ShortText = "Currency.",
            Description = "What traders take in exchange for everything else.",
            Price = 1, MaximumStack = 9999,
        }, CoinTint);

        Food(c, new ItemRow
        {
            Id = CannedBeans, Name = "Canned Beans", ShortText = "A filling meal.",
            Description = "Cold, but it fills you up.",
            Price = 8, Weight = 0.4f,
        });
        Food(c, new ItemRow
        {
            Id = WaterBottle, Name = "Water Bottle", ShortText = "Clean water.",
            Description = "Half a litre of clean drinking water.",
            Price = 5, Weight = 0.5f,
        });
        Food(c, new ItemRow
        {
            Id = MilitaryRation, Name = "Military Ration", ShortText = "A full day's food.",
            Description = "A sealed ration pack: main course, crackers and a sweet.",
            Rarity = 1, Price = 25, Weight = 0.6f,
        });
        // Built as food to get the stack of ten and the one-per-use settings; the returned item is
        // kept because its class still has to change.
        var medkit = Food(c, new ItemRow
        {
            Id = QuestHealth, Name = "Field Medkit", ShortText = "Patches you up.",
            Description = "Bandages, antiseptic and a shot of painkiller.",
            Rarity = 2, Price = 60, Weight = 0.5f,
        });
        // Has to follow the Food call, since the class is set on the item that call returns. The
        // other three foods are left with the class they come back with.
        medkit.ItemClass = ItemClasses.HealthBonus;

        c.Add(new InventoryJunkItem(), new ItemRow
        {
            Id = ScrapMetal, Name = "Scrap Metal", ShortText = "Salvage.",
            Description = "Bent sheet metal and bolts. A trader might take it.",
            Price = 3, Weight = 1f, MaximumStack = 20,
        }, JunkTint);
        c.Add(new InventoryJunkItem(), new ItemRow
        {
            Id = CircuitBoard, Name = "Circuit Board", ShortText = "Salvaged electronics.",
            Description = "A board pulled from a dead radio.",
            Rarity = 1, Price = 12, Weight = 0.2f, MaximumStack = 20,
        }, JunkTint);
        c.Add(new InventoryJunkItem(), new ItemRow
        {
            Id = GoldWatch, Name = "Gold Watch", ShortText = "Valuable.",
            Description = "It stopped at 4:12. Still worth something.",
            Rarity = 3, Price = 150, Weight = 0.1f, MaximumStack = 5,
        }, JunkTint);
        // A separate item from the currency: its id is "ZiduzCoin", not "Coin", so holding these
        // does not count as holding the item named by CurrencyID.
        c.Add(new InventoryJunkItem(), new ItemRow
        {
            Id = QuestCoin, Name = "Ziduz Token", ShortText = "A collector's token.",
            Description = "An old arcade token. Somebody collects these.",
            Rarity = 1, Price = 10, Weight = 0.01f, MaximumStack = 999,
        }, CoinTint);

        c.Add(new InventoryResourceItem(), new ItemRow
        {
            Id = WoodPlank, Name = "Wood Plank", ShortText = "Building material.",
            Description = "A plank for barricades and repairs.",
            Price = 4, Weight = 1.5f, MaximumStack = 30,
        }, ResourceTint);
        c.Add(new InventoryResourceItem(), new ItemRow
        {
            Id = ClothRoll, Name = "Cloth Roll", ShortText = "Sewing material.",
            Description = "A roll of sturdy cloth.",
            Price = 6, Weight = 0.3f, MaximumStack = 30,
        }, ResourceTint);
        c.Add(new InventoryResourceItem(), new ItemRow
        {
            Id = MetalIngot, Name = "Metal Ingot", ShortText = "Smithing material.",
            Description = "A bar of recast steel.",
            Rarity = 1, Price = 15, Weight = 2f, MaximumStack = 30,
        }, ResourceTint);
        c.Add(new InventoryResourceItem(), new ItemRow
        {
            Id = Gunpowder, Name = "Gunpowder Pouch", ShortText = "For reloading rounds.",
            Description = "A pouch of smokeless powder.",
            Rarity = 2, Price = 20, Weight = 0.2f, MaximumStack = 30,
        }, ResourceTint);
    }

    /// <summary>Food and drink: stacks of ten, used up one at a time.</summary>
    static InventoryFoodItem Food(CatalogBuilder c, ItemRow row)
    {
        // The with expression works on a copy, so the caller's row is unchanged, and it overrides
        // a stack size the row may carry: a row asking for 20 would still end up with 10. An item
        // needing another size must bypass this helper or change its result.
        var item = c.Add(new InventoryFoodItem(), row with { MaximumStack = 10 }, FoodTint);
        item.Usable = true;
        item.Consumable = true;
        // One unit goes per use, so the three cans of beans in the start kit cover three uses.
        item.ConsumeQuantity = 1;
        return item;
    }
}
