using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.UI;

/// <summary>What the inventory screen's quick controls do to a slot, through the framework's own requests.</summary>
public static class SlotActions
{
    /// <summary>
    /// Equips the slot's item when it sits in a main inventory and can be equipped, or unequips
    /// it when it sits in an equipment inventory. False when neither applies (or no live slot).
    /// </summary>
    public static bool QuickEquip(InventorySlot? slot)
    {
        if (slot is null || !EngineObject.Exists(slot) || !slot.SlotEnabled) return false;
        if (slot.Equippable)
        {
            slot.Equip();
            return true;
        }
        if (slot.Unequippable)
        {
            slot.UnEquip();
            return true;
        }
        return false;
    }

    /// <summary>Shades every drawn slot of <paramref name="display"/> as a full draw does: white when empty, else its item's rarity colour.</summary>
    public static void ShadeByRarity(InventoryDisplay display)
    {
        var slots = display.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = display.GetSlot(i);
            if (slot?.Background is null) continue;
            var item = slot.CurrentItem;
            slot.Background.Color = item is null ? Color.White : ColorPalette.GetRarityColor(item.Rarity);
        }
    }
}
