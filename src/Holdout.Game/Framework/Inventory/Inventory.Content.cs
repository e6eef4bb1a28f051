using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

// Changing what the slots hold. Every change raises ContentChanged for this inventory.
public partial class Inventory
{
    /// <summary>
    /// Adds <paramref name="quantity"/> units of the definition, topping up stacks of the same id
    /// first, then filling free slots with copies. All or nothing: when the whole quantity does not
    /// fit, nothing is added and the answer is false. (Trades take the full price after a
    /// successful add, so a partial add would charge for units never received.)
    /// </summary>
    public virtual bool AddItem(InventoryItem? itemToAdd, int quantity)
    {
        if (InventoryItem.IsNull(itemToAdd))
        {
            World.Log.Warning($"Inventory {Name}: cannot add a missing item");
            return false;
        }
        if (quantity < 1)
        {
            World.Log.Warning($"Inventory {Name}: cannot add {quantity} of '{itemToAdd!.ItemID}'; the quantity must be at least 1");
            return false;
        }
        if (RoomFor(itemToAdd!, -1) < quantity) return false;
        Receive(itemToAdd!, quantity, -1);
        RaiseContentChanged();
        return true;
    }

    /// <summary>Takes units out of slot <paramref name="i"/>; the slot empties when none are left.</summary>
    public virtual bool RemoveItem(int i, int quantity)
    {
        if (!IsValidIndex(i))
        {
            World.Log.Warning($"Inventory {Name}: there is no slot {i} to remove from");
            return false;
        }
        var item = Content[i];
        if (InventoryItem.IsNull(item)) return false;
        if (quantity < 1)
        {
            World.Log.Warning($"Inventory {Name}: cannot remove {quantity} of '{item!.ItemID}'; the quantity must be at least 1");
            return false;
        }
        item!.Quantity -= quantity;
        if (item.Quantity <= 0) Content[i] = null;
        RaiseContentChanged();
        return true;
    }

    /// <summary>
    /// Takes <paramref name="quantity"/> units of the id out of its stacks, the last stack first.
    /// All or nothing like <see cref="AddItem"/>: false, with nothing removed, when fewer are held.
    /// A quantity below 1 is refused with a warning.
    /// </summary>
    public virtual bool RemoveItemByID(string? itemID, int quantity)
    {
        if (quantity < 1)
        {
            World.Log.Warning($"Inventory {Name}: cannot remove {quantity} of '{itemID}'; the quantity must be at least 1");
            return false;
        }
        if (string.IsNullOrEmpty(itemID) || GetQuantity(itemID) < quantity) return false;
        int left = quantity;
        for (int i = Content.Length - 1; i >= 0 && left > 0; i--)
        {
            if (!HoldsID(i, itemID)) continue;
            var item = Content[i]!;
            int taken = Math.Min(left, item.Quantity);
            item.Quantity -= taken;
            left -= taken;
            if (item.Quantity <= 0) Content[i] = null;
        }
        RaiseContentChanged();
        return true;
    }

    /// <summary>Empties slot <paramref name="i"/>; the item is gone (no hook runs).</summary>
    public virtual bool DestroyItem(int i)
    {
        if (!IsValidIndex(i) || InventoryItem.IsNull(Content[i])) return false;
        Content[i] = null;
        RaiseContentChanged();
        return true;
    }

    /// <summary>
    /// Replaces the content with as many empty slots as before. No unequip hook runs and no
    /// ItemUnEquipped is raised; ContentChanged is raised even when the inventory was empty.
    /// </summary>
    public virtual void EmptyInventory()
    {
        Content = new InventoryItem?[Content.Length];
        RaiseContentChanged();
    }

    /// <summary>
    /// Moves the whole stack in <paramref name="startIndex"/> to <paramref name="targetInventory"/>:
    /// onto its stacks of the same id and into its first free slots (or only into slot
    /// <paramref name="endIndex"/> when it is 0 or more). New stacks are copies, so they share
    /// whatever the item's copy shares with its source. What the target does not take stays here.
    /// True when at least one unit moved.
    /// </summary>
    public virtual bool MoveItemToInventory(int startIndex, Inventory? targetInventory, int endIndex = -1)
    {
        if (!IsValidIndex(startIndex) || InventoryItem.IsNull(Content[startIndex])) return false;
        if (!EngineObject.Exists(targetInventory)) return false;
        if (ReferenceEquals(targetInventory, this)) return endIndex >= 0 && MoveItem(startIndex, endIndex);
        var item = Content[startIndex]!;
        int moved = targetInventory!.Receive(item, item.Quantity, endIndex);
        if (moved == 0) return false;
        item.Quantity -= moved;
        if (item.Quantity <= 0) Content[startIndex] = null;
        RaiseContentChanged();
        targetInventory.RaiseContentChanged();
        return true;
    }

    /// <summary>
    /// Moves within this inventory: into an empty slot, onto a stack of the same id (what does not
    /// fit stays), or trading places with another item.
    /// </summary>
    public virtual bool MoveItem(int startIndex, int endIndex)
    {
        if (!IsValidIndex(startIndex) || !IsValidIndex(endIndex) || startIndex == endIndex) return false;
        var item = Content[startIndex];
        if (InventoryItem.IsNull(item)) return false;
        var other = Content[endIndex];
        if (InventoryItem.IsNull(other))
        {
            Content[endIndex] = item;
            Content[startIndex] = null;
        }
        else if (string.Equals(other!.ItemID, item!.ItemID, StringComparison.Ordinal) && other.Quantity < other.StackLimit)
        {
            int moved = Math.Min(item.Quantity, other.StackLimit - other.Quantity);
            other.Quantity += moved;
            item.Quantity -= moved;
            if (item.Quantity <= 0) Content[startIndex] = null;
        }
        else
        {
            Content[endIndex] = item;
            Content[startIndex] = other;
        }
        RaiseContentChanged();
        return true;
    }

    /// <summary>How many units of the item this inventory could take (only into slot <paramref name="endIndex"/> when 0 or more).</summary>
    public long RoomFor(InventoryItem item, int endIndex = -1)
    {
        int limit = item.StackLimit;
        long room = 0;
        int from = endIndex >= 0 ? endIndex : 0;
        int to = endIndex >= 0 ? Math.Min(endIndex + 1, Content.Length) : Content.Length;
        for (int i = from; i < to; i++)
        {
            var held = Content[i];
            if (InventoryItem.IsNull(held)) room += limit;
            else if (string.Equals(held!.ItemID, item.ItemID, StringComparison.Ordinal) && held.Quantity < limit) room += limit - held.Quantity;
        }
        return room;
    }

    /// <summary>
    /// Puts up to <paramref name="quantity"/> units of the item in: stacks of the same id first,
    /// then free slots, each new stack a <see cref="InventoryItem.Copy"/>. Raises nothing; gives
    /// the units placed.
    /// </summary>
    internal int Receive(InventoryItem item, int quantity, int endIndex)
    {
        int limit = item.StackLimit;
        int left = quantity;
        int from = endIndex >= 0 ? endIndex : 0;
        int to = endIndex >= 0 ? Math.Min(endIndex + 1, Content.Length) : Content.Length;
        for (int i = from; i < to && left > 0; i++)
        {
            var held = Content[i];
            if (InventoryItem.IsNull(held) || !string.Equals(held!.ItemID, item.ItemID, StringComparison.Ordinal) || held.Quantity >= limit) continue;
            int n = Math.Min(left, limit - held.Quantity);
            held.Quantity += n;
            left -= n;
        }
        for (int i = from; i < to && left > 0; i++)
        {
            if (!InventoryItem.IsNull(Content[i])) continue;
            int n = Math.Min(left, limit);
            var copy = item.Copy();
            copy.Quantity = n;
            Content[i] = copy;
            left -= n;
        }
        return quantity - left;
    }
}
