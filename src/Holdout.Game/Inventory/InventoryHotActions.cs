using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Items;

/// <summary>
/// Hot keys on inventory slots that know all five binding actions, EquipOrUse among them: it
/// equips an item that can be equipped and uses one that cannot.
/// </summary>
public class InventoryHotActions : InventoryInputActions
{
    /// <summary>
    /// Raises the binding's request for the item in its slot; a slot out of range or without an
    /// item does nothing, an action outside the five throws (the frame's error, nothing requested).
    /// </summary>
    protected override void ExecuteAction(InventoryInputActionsBindings binding)
    {
        var inventory = TargetInventory;
        if (inventory is null) return;
        if (binding.SlotIndex < 0 || binding.SlotIndex >= inventory.Content.Length) return;
        var item = inventory.Content[binding.SlotIndex];
        if (item is null) return;
        InventoryEventType? type = binding.Action switch
        {
            Actions.Equip => InventoryEventType.EquipRequest,
            Actions.Use => InventoryEventType.UseRequest,
            Actions.Drop => InventoryEventType.Drop,
            Actions.Unequip => InventoryEventType.UnEquipRequest,
            Actions.EquipOrUse when item.IsEquippable => InventoryEventType.EquipRequest,
            Actions.EquipOrUse when item.IsUsable => InventoryEventType.UseRequest,
            Actions.EquipOrUse => null,
            _ => throw new ArgumentOutOfRangeException(nameof(binding), binding.Action, "Unknown inventory hot action"),
        };
        if (type is { } request)
            InventoryEvent.Trigger(request, null, inventory.Name, item, 0, binding.SlotIndex, inventory.PlayerID);
    }
}
