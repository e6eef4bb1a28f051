using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Manager;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

/// <summary>
/// Development keys of the arena until loot boxes, the warehouse and shop keepers are placed:
/// F6, F7 and F8 show a small test loot box, warehouse or shop beside the player's inventories.
/// </summary>
public sealed class ArenaOtherInventories : Component
{
    public const string LootName = "ArenaLootBox";
    public const string WarehouseName = "ArenaWarehouse";
    public const string ShopName = "ArenaShop";
    public const int Slots = 14;

    public Key LootKey = Key.F6;
    public Key WarehouseKey = Key.F7;
    public Key ShopKey = Key.F8;

    /// <summary>The three test inventories of <paramref name="playerId"/> and the keys that show them.</summary>
    public static void Build(string playerId)
    {
        Stock(LootName, playerId, [(ItemIds.CannedBeans, 2), (ItemIds.PistolAmmo, 30), (ItemIds.Compensator, 1)]);
        Stock(WarehouseName, playerId, [(ItemIds.WaterBottle, 5), (ItemIds.TacticalGloves, 1)]);
        Stock(ShopName, playerId, [(ItemIds.Shotgun, 1), (ItemIds.ShotgunAmmo, 40), (ItemIds.AcogScope, 1), (ItemIds.CargoPants, 1), (ItemIds.CannedBeans, 10)]);
        new SceneObject("OtherInventoryKeys").AddComponent<ArenaOtherInventories>();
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

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.KeyPressed(LootKey)) Show(InventoryOtherMode.Loot, new InventoryOtherData { LootInventoryName = LootName });
        else if (input.KeyPressed(WarehouseKey)) Show(InventoryOtherMode.Warehouse, new InventoryOtherData { WarehouseInventoryName = WarehouseName });
        else if (input.KeyPressed(ShopKey)) Show(InventoryOtherMode.Shop, new InventoryOtherData { ShopInventoryName = ShopName });
    }

    static void Show(int mode, InventoryOtherData data) => UIManager.Instance?.PausePanel?.SetData(mode, data);
}
