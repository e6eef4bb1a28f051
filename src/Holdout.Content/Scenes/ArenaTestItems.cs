using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Scenes;

/// <summary>
/// A handful of stand-in items for the arena's test inventory, registered as "Items/" + id.
/// They only exist to show the inventory screen; the game's item catalogue lives elsewhere.
/// </summary>
public static class ArenaTestItems
{
    static (string Id, string Name, int Stack, int Quantity, int Rarity, ItemClasses Class)[] Definitions =>
    [
        ("ArenaTest_Medkit", "Field Medkit", 5, 2, 1, ItemClasses.HealthBonus),
        ("ArenaTest_RifleRounds", "Rifle Rounds", 99, 60, 0, ItemClasses.Ammo),
        ("ArenaTest_ScrapMetal", "Scrap Metal", 20, 7, 0, ItemClasses.Neutral),
        ("ArenaTest_Beans", "Canned Beans", 10, 3, 0, ItemClasses.Neutral),
        ("ArenaTest_Flashlight", "Flashlight", 1, 1, 2, ItemClasses.Neutral),
        ("ArenaTest_Radio", "Old Radio", 1, 1, 3, ItemClasses.Neutral),
    ];

    /// <summary>Registers the definitions with the world's assets and returns them with the quantity each starts with.</summary>
    public static List<(InventoryItem Item, int Quantity)> Register(World world)
    {
        var list = new List<(InventoryItem, int)>();
        foreach (var (id, name, stack, quantity, rarity, itemClass) in Definitions)
        {
            var item = new InventoryItem
            {
                Name = id,
                ItemID = id,
                ItemName = name,
                ShortDescription = name,
                MaximumStack = stack,
                Quantity = 1,
                Rarity = rarity,
                ItemClass = itemClass,
                Usable = itemClass == ItemClasses.HealthBonus,
            };
            world.Assets.Register(Inventory.ItemsFolder + id, item);
            list.Add((item, quantity));
        }
        return list;
    }

    /// <summary>Puts every test item into <paramref name="inventory"/>, in order.</summary>
    public static void Fill(Inventory inventory, World world)
    {
        foreach (var (item, quantity) in Register(world)) inventory.AddItem(item, quantity);
    }
}
