using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// Opens and closes one player's inventory screen: <see cref="ToggleKey"/> or the "Inventory"
/// button toggles it; opening raises InventoryOpens (with the first item of the display's
/// inventory) and the "inventoryOpens" game event, closing raises InventoryCloses and
/// "inventoryCloses". An InventoryCloseRequest for its player closes it when open.
/// </summary>
public class InventoryInputHandler : Component, EventListener<InventoryEvent>
{
    public string PlayerID = "Player1";

    /// <summary>The display this handler opens; its target inventory name is the one announced.</summary>
    public InventoryDisplay? TargetInventoryDisplay;

    public Key ToggleKey = Key.I;

    /// <summary>The named input button that toggles too; "" for none.</summary>
    public string ToggleButton = ButtonNames.Inventory;

    /// <summary>Closes an open inventory too; <see cref="Key.None"/> for none.</summary>
    public Key CloseKey = Key.Escape;

    public bool InventoryIsOpen { get; private set; }

    protected override void OnEnabled() => EventBus.AddListener<InventoryEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<InventoryEvent>(this);

    protected override void OnFrame()
    {
        var input = World.Input;
        bool toggle = (ToggleKey != Key.None && input.KeyPressed(ToggleKey))
            || (!string.IsNullOrEmpty(ToggleButton) && input.ButtonDown(ToggleButton));
        if (toggle) ToggleInventory();
        else if (InventoryIsOpen && CloseKey != Key.None && input.KeyPressed(CloseKey)) CloseInventory();
    }

    public virtual void ToggleInventory()
    {
        if (InventoryIsOpen) CloseInventory();
        else OpenInventory();
    }

    public virtual void OpenInventory()
    {
        var display = TargetInventoryDisplay;
        string name = display?.TargetInventoryName ?? "";
        var inventory = display?.TargetInventory;
        var first = inventory is { Content.Length: > 0 } ? inventory.Content[0] : null;
        InventoryIsOpen = true;
        InventoryEvent.Trigger(InventoryEventType.InventoryOpens, null, name, first, 0, 0, PlayerID);
        GameEvent.Trigger(GameManager.InventoryOpensEvent);
    }

    public virtual void CloseInventory()
    {
        InventoryIsOpen = false;
        InventoryEvent.Trigger(InventoryEventType.InventoryCloses, null, TargetInventoryDisplay?.TargetInventoryName ?? "", null, 0, 0, PlayerID);
        GameEvent.Trigger(GameManager.InventoryClosesEvent);
    }

    public virtual void OnEvent(InventoryEvent e)
    {
        if (e.InventoryEventType == InventoryEventType.InventoryCloseRequest && e.PlayerID == PlayerID && InventoryIsOpen)
            CloseInventory();
    }
}
