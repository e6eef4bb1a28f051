namespace Holdout.Game.UI;

/// <summary>
/// What the inventory page shows beside the player's inventories, carried as a plain int so that
/// the callers (loot boxes, the warehouse, shop keepers) pass it through unchanged.
/// </summary>
public static class InventoryOtherMode
{
    /// <summary>The player's inventories alone.</summary>
    public const int None = -1;
    public const int Warehouse = 0;
    public const int Shop = 1;
    public const int Loot = 2;
}

/// <summary>The object names of the inventories a caller shows beside the player's; a caller fills only its own mode's name.</summary>
public struct InventoryOtherData
{
    public string? WarehouseInventoryName;
    public string? ShopInventoryName;
    public string? LootInventoryName;
}

/// <summary>The mode a pause panel or inventory page opens in next, with the names it shows.</summary>
readonly record struct InventoryOtherRequest(int Mode, InventoryOtherData Data)
{
    public static readonly InventoryOtherRequest None = new(InventoryOtherMode.None, default);
}
