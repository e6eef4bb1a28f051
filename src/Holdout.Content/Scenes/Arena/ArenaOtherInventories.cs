using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Content.Scenes;

/// <summary>
/// Three small stocked inventories of the arena, a loot box, a warehouse and a shop that no zone
/// opens: tests show them beside the player's on the pause panel. In play, crates, the shelter's
/// chest and its trader open those modes.
/// </summary>
public static class ArenaOtherInventories
{
    public const string LootName = "ArenaLootBox";
    public const string WarehouseName = "ArenaWarehouse";
    public const string ShopName = "ArenaShop";
    public const int Slots = 14;

    /// <summary>The three test inventories of <paramref name="playerId"/>.</summary>
    public static void Build(string playerId)
    {
        Stock(LootName, playerId, [(ItemIds.CannedBeans, 2), (ItemIds.PistolAmmo, 30), (ItemIds.Compensator, 1)]);
        Stock(WarehouseName, playerId, [(ItemIds.WaterBottle, 5), (ItemIds.TacticalGloves, 1)]);
        Stock(ShopName, playerId, [(ItemIds.Shotgun, 1), (ItemIds.ShotgunAmmo, 40), (ItemIds.AcogScope, 1), (ItemIds.CargoPants, 1), (ItemIds.CannedBeans, 10)]);
    }

    static void Stock(string name, string playerId, (string Id, int Count)[] items)
    {
        var inventory = new SceneObject(name).AddComponent<Inventory>();
        inventory.PlayerID = playerId;
        inventory.Content = new InventoryItem?[Slots];
        for (int i = 0; i < items.Length; i++)
        {
            var definition = Assets.Load<InventoryItem>(Inventory.ItemsFolder + items[i].Id);
            if (definition is null) continue;
            var copy = definition.Copy();
            copy.Quantity = items[i].Count;
            inventory.Content[i] = copy;
        }
    }
}
