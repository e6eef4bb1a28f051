using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

/// <summary>One key binding of <see cref="InventoryInputActions"/>: a key (or its alternative) acts on one slot.</summary>
public sealed class InventoryInputActionsBindings
{
    public int SlotIndex;
    public Key InputBinding = Key.None;
    public Key AltInputBinding = Key.None;
    public InventoryInputActions.Actions Action = InventoryInputActions.Actions.Equip;
    public bool Active = true;
}

/// <summary>
/// Hot keys for the slots of one inventory (<see cref="TargetInventoryName"/> of
/// <see cref="PlayerID"/>, found when the component starts). Each frame, every active binding
/// whose key or alternative key went down runs <see cref="ExecuteAction"/>.
/// </summary>
public class InventoryInputActions : Component
{
    public enum Actions
    {
        Equip = 0,
        Use = 1,
        Drop = 2,
        Unequip = 3,
        EquipOrUse = 4,
    }

    public string TargetInventoryName = "MainInventory";
    public string PlayerID = "Player1";
    public List<InventoryInputActionsBindings> InputBindings = new();

    /// <summary>The inventory the bindings act on, found when the component starts; may be none.</summary>
    protected Inventory? TargetInventory { get; set; }

    protected override void OnStarted() => TargetInventory = Inventory.FindInventory(TargetInventoryName, PlayerID);

    protected override void OnFrame()
    {
        var input = World.Input;
        for (int i = 0; i < InputBindings.Count; i++)
        {
            var binding = InputBindings[i];
            if (binding is null || !binding.Active) continue;
            if (WentDown(input, binding.InputBinding) || WentDown(input, binding.AltInputBinding)) ExecuteAction(binding);
        }
    }

    static bool WentDown(InputState input, Key key) => key != Key.None && input.KeyPressed(key);

    /// <summary>
    /// Raises the binding's request for the item in its slot: EquipRequest, UseRequest, Drop or
    /// UnEquipRequest. A slot out of range or without an item does nothing. This base knows those
    /// four actions only and throws on <see cref="Actions.EquipOrUse"/>; a subclass handles it.
    /// </summary>
    protected virtual void ExecuteAction(InventoryInputActionsBindings binding)
    {
        var inventory = TargetInventory;
        if (inventory is null) return;
        var item = inventory.GetItem(binding.SlotIndex);
        if (item is null) return;
        var type = binding.Action switch
        {
            Actions.Equip => InventoryEventType.EquipRequest,
            Actions.Use => InventoryEventType.UseRequest,
            Actions.Drop => InventoryEventType.Drop,
            Actions.Unequip => InventoryEventType.UnEquipRequest,
            _ => throw new ArgumentOutOfRangeException(nameof(binding), binding.Action, "This binding action is not handled here"),
        };
        InventoryEvent.Trigger(type, null, inventory.Name, item, 0, binding.SlotIndex, inventory.PlayerID);
    }
}
