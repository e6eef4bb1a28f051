using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Items;

/// <summary>
/// The stat sums of socketed items: the item's own block plus the blocks of the accessories fitted
/// in its sockets, in socket order, unclamped (the consumers clamp). A socket whose id has no
/// definition, or names something that is not an accessory, is logged and skipped; the sockets
/// after it still count.
/// </summary>
static class FittedAccessories
{
    public static CharacterStatsData SumCharacterStats(EquipmentItem item, CharacterStatsData own)
    {
        var sum = own;
        var data = item.GetCustomData();
        if (data?.AccessoriesIDs is not { } ids) return sum;
        for (int i = 0; i < ids.Count; i++)
            if (Accessory(ids[i]) is { } accessory) sum.Add(accessory.CharacterStatsData);
        return sum;
    }

    public static WeaponStatsData SumWeaponStats(EquipmentItem item, WeaponStatsData own)
    {
        var sum = own;
        var data = item.GetCustomData();
        if (data?.AccessoriesIDs is not { } ids) return sum;
        for (int i = 0; i < ids.Count; i++)
            if (Accessory(ids[i]) is { } accessory) sum.Add(accessory.WeaponStatsData);
        return sum;
    }

    /// <summary>The accessory in one socket, or none for an empty or bad socket (bad ones are logged).</summary>
    static InventoryAdvAccessory? Accessory(string? id)
    {
        if (string.IsNullOrEmpty(id)) return null;
        var item = Inventory.FindInventoryItem(id);
        if (InventoryItem.IsNull(item))
        {
            Log.Error("没有该物品");
            return null;
        }
        if (item is not InventoryAdvAccessory accessory)
        {
            Log.Error("物品不是插件类型");
            return null;
        }
        return accessory;
    }
}
