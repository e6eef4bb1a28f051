using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

public enum InventoryEventType
{
    Pick = 0,
    Select = 1,
    Click = 2,
    Move = 3,
    UseRequest = 4,
    ItemUsed = 5,
    EquipRequest = 6,
    ItemEquipped = 7,
    UnEquipRequest = 8,
    ItemUnEquipped = 9,
    Drop = 10,
    Destroy = 11,
    Error = 12,
    Redraw = 13,
    ContentChanged = 14,
    InventoryOpens = 15,
    InventoryCloseRequest = 16,
    InventoryCloses = 17,
    InventoryLoaded = 18,
}

/// <summary>
/// Everything that happens to inventories goes over the bus as one of these: requests (the
/// inventory named by <see cref="TargetInventoryName"/> and <see cref="PlayerID"/> carries them
/// out before the raise returns) and notices of what happened.
/// </summary>
public struct InventoryEvent
{
    public InventoryEventType InventoryEventType;

    /// <summary>The display slot the event came from, or none.</summary>
    public InventorySlot? Slot;

    /// <summary>The object name of the inventory concerned ("" when none).</summary>
    public string TargetInventoryName;

    public InventoryItem? EventItem;
    public int Quantity;
    public int Index;
    public string PlayerID;

    public InventoryEvent(InventoryEventType eventType, InventorySlot? slot, string? targetInventoryName,
        InventoryItem? eventItem, int quantity, int index, string? playerID)
    {
        InventoryEventType = eventType;
        Slot = slot;
        TargetInventoryName = targetInventoryName ?? "";
        EventItem = eventItem;
        Quantity = quantity;
        Index = index;
        PlayerID = playerID ?? "";
    }

    /// <summary>Raises the event on the bus; every listener has run when this returns.</summary>
    public static void Trigger(InventoryEventType eventType, InventorySlot? slot, string? targetInventoryName,
        InventoryItem? eventItem, int quantity, int index, string? playerID) =>
        EventBus.TriggerEvent(new InventoryEvent(eventType, slot, targetInventoryName, eventItem, quantity, index, playerID));

    /// <summary>True when the event is addressed to the inventory with this name and player id.</summary>
    public readonly bool IsFor(string inventoryName, string playerID) =>
        string.Equals(TargetInventoryName, inventoryName, StringComparison.Ordinal)
        && string.Equals(PlayerID, playerID, StringComparison.Ordinal);
}
