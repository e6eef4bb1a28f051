using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

// The requests the bus addresses to this inventory, carried out before the raise returns, so a
// caller that looks at the slots right after raising a request sees the result.
public partial class Inventory
{
    /// <summary>Carries out EquipRequest, UseRequest, UnEquipRequest, Drop and Destroy addressed to this inventory.</summary>
    public virtual void OnEvent(InventoryEvent e)
    {
        if (!e.IsFor(Name, PlayerID)) return;
        switch (e.InventoryEventType)
        {
            case InventoryEventType.EquipRequest: EquipItem(e.EventItem, e.Index); break;
            case InventoryEventType.UseRequest: UseItem(e.EventItem, e.Index); break;
            case InventoryEventType.UnEquipRequest: UnEquipItem(e.EventItem, e.Index); break;
            case InventoryEventType.Drop: DropItem(e.EventItem, e.Index); break;
            case InventoryEventType.Destroy: DestroyItem(e.Index); break;
        }
    }

    /// <summary>
    /// Equips the item in slot <paramref name="index"/>, in this order: when its equipment inventory
    /// has no free slot, the item in that inventory's first slot is unequipped (its UnEquip hook,
    /// ItemUnEquipped while it is still in place) and taken out; the item moves into the
    /// equipment inventory; the displaced item comes back here (or to its own target inventory);
    /// then the item's Equip hook runs on the moved copy; then ItemEquipped is raised. An Equip
    /// hook that returns false leaves the item moved but raises no ItemEquipped.
    /// </summary>
    public virtual bool EquipItem(InventoryItem? item, int index)
    {
        var slotItem = RequestedItem(item, index, "equip");
        if (slotItem is null || !slotItem.IsEquippable) return false;
        var target = slotItem.TargetEquipmentInventory(PlayerID);
        if (target is null)
        {
            World.Log.Warning($"Inventory {Name}: '{slotItem.ItemID}' has no equipment inventory '{slotItem.TargetEquipmentInventoryName}' for {PlayerID}");
            return false;
        }
        if (ReferenceEquals(target, this)) return false;
        if (target.Content.Length == 0)
        {
            World.Log.Warning($"Inventory {Name}: the equipment inventory {target.Name} has no slots");
            return false;
        }

        int destination = target.FirstFreeSlot();
        InventoryItem? displaced = null;
        if (destination < 0)
        {
            destination = 0;
            displaced = target.Content[0]!;
            if (!displaced.UnEquip(PlayerID)) return false;
            target.Raise(InventoryEventType.ItemUnEquipped, displaced, displaced.Quantity, 0);
            target.Content[0] = null;
        }

        int quantity = slotItem.Quantity;
        target.Receive(slotItem, quantity, destination);
        Content[index] = null;
        if (displaced is not null) ReturnDisplaced(displaced, index);
        RaiseContentChanged();
        target.RaiseContentChanged();

        var equipped = target.Content[destination]!;
        if (!equipped.Equip(PlayerID)) return false;
        target.Raise(InventoryEventType.ItemEquipped, equipped, equipped.Quantity, destination);
        return true;
    }

    /// <summary>
    /// Unequips the item in slot <paramref name="index"/> of this equipment inventory: its UnEquip
    /// hook runs, ItemUnEquipped is raised while the item is still in place, then it moves to its
    /// target inventory. Refused (nothing runs) when that inventory is missing or lacks room.
    /// </summary>
    public virtual bool UnEquipItem(InventoryItem? item, int index)
    {
        if (InventoryType != InventoryTypes.Equipment) return false;
        var slotItem = RequestedItem(item, index, "unequip");
        if (slotItem is null) return false;
        var home = slotItem.TargetInventory(PlayerID);
        if (home is null || ReferenceEquals(home, this))
        {
            World.Log.Warning($"Inventory {Name}: '{slotItem.ItemID}' has no inventory '{slotItem.TargetInventoryName}' for {PlayerID} to go back to");
            return false;
        }
        if (home.RoomFor(slotItem) < slotItem.Quantity)
        {
            World.Log.Warning($"Inventory {Name}: {home.Name} has no room for '{slotItem.ItemID}'; it stays equipped");
            return false;
        }
        if (!slotItem.UnEquip(PlayerID)) return false;
        Raise(InventoryEventType.ItemUnEquipped, slotItem, slotItem.Quantity, index);
        home.Receive(slotItem, slotItem.Quantity, -1);
        Content[index] = null;
        RaiseContentChanged();
        home.RaiseContentChanged();
        return true;
    }

    /// <summary>
    /// Uses the item in slot <paramref name="index"/>: its Use hook; when that returns true, a
    /// consumable loses its <see cref="InventoryItem.ConsumeQuantity"/> units; then ItemUsed.
    /// </summary>
    public virtual bool UseItem(InventoryItem? item, int index)
    {
        var slotItem = RequestedItem(item, index, "use");
        if (slotItem is null || !slotItem.IsUsable) return false;
        if (!slotItem.Use(PlayerID)) return false;
        if (slotItem.Consumable && slotItem.ConsumeQuantity > 0) RemoveItem(index, slotItem.ConsumeQuantity);
        Raise(InventoryEventType.ItemUsed, slotItem, slotItem.ConsumeQuantity, index);
        return true;
    }

    /// <summary>
    /// Drops the item in slot <paramref name="index"/>: from an equipment inventory it is unequipped
    /// first (hook and ItemUnEquipped); it leaves the slot; then its Drop hook spawns its pickup.
    /// </summary>
    public virtual bool DropItem(InventoryItem? item, int index)
    {
        var slotItem = RequestedItem(item, index, "drop");
        if (slotItem is null || !slotItem.Droppable) return false;
        if (InventoryType == InventoryTypes.Equipment)
        {
            if (!slotItem.UnEquip(PlayerID)) return false;
            Raise(InventoryEventType.ItemUnEquipped, slotItem, slotItem.Quantity, index);
        }
        Content[index] = null;
        RaiseContentChanged();
        slotItem.Drop(PlayerID);
        return true;
    }

    /// <summary>The item a request names by slot; a request naming another item than the slot holds is stale and refused.</summary>
    InventoryItem? RequestedItem(InventoryItem? item, int index, string action)
    {
        var slotItem = GetItem(index);
        if (slotItem is null) return null;
        if (item is not null && !string.Equals(item.ItemID, slotItem.ItemID, StringComparison.Ordinal))
        {
            World.Log.Warning($"Inventory {Name}: cannot {action} '{item.ItemID}', slot {index} holds '{slotItem.ItemID}'");
            return null;
        }
        return slotItem;
    }

    /// <summary>An item taken out of an equipment slot goes to its own inventory, else into the slot its replacement left.</summary>
    void ReturnDisplaced(InventoryItem displaced, int freedIndex)
    {
        var home = displaced.TargetInventory(PlayerID);
        if (home is not null && !ReferenceEquals(home, this))
        {
            int placed = home.Receive(displaced, displaced.Quantity, -1);
            if (placed > 0) home.RaiseContentChanged();
            displaced.Quantity -= placed;
            if (displaced.Quantity <= 0) return;
        }
        Content[freedIndex] = displaced;
    }
}
