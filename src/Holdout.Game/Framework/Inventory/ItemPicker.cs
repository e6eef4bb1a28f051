using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// Gives an item when picked: <see cref="Pick"/> adds <see cref="RemainingQuantity"/> units of
/// <see cref="Item"/> to the item's target inventory of the picking player, runs the item's Pick
/// hook and raises Pick. The pickup component on the same object asks <see cref="Pickable"/>
/// before it picks; while enabled, the picker hears that pickup's <see cref="PickableItemEvent"/>
/// and gives its item to the player of the picking character.
/// </summary>
public class ItemPicker : Component, EventListener<PickableItemEvent>
{
    public InventoryItem? Item;

    /// <summary>The units the pickup gives.</summary>
    public int Quantity = 1;

    /// <summary>The units still to give; set from <see cref="Quantity"/> when the picker is created.</summary>
    public int RemainingQuantity = 1;

    /// <summary>Off: a pickup that does not fit whole into the inventory cannot be picked.</summary>
    public bool PickableIfInventoryIsFull;

    /// <summary>Deactivates the object once everything was given.</summary>
    public bool DisableObjectWhenDepleted;

    protected override void OnCreated() => RemainingQuantity = Quantity;

    protected override void OnEnabled() => EventBus.AddListener<PickableItemEvent>(this);

    protected override void OnDisabled() => EventBus.RemoveListener<PickableItemEvent>(this);

    /// <summary>A pickup on this object was picked: the picking character's player gets the item.</summary>
    public virtual void OnEvent(PickableItemEvent e)
    {
        if (e.PickedItem is null || e.PickedItem.SceneObject != SceneObject) return;
        var character = e.Picker is not null && EngineObject.Exists(e.Picker) ? e.Picker.GetComponent<Character>() : null;
        if (character is null) return;
        Pick(character.PlayerID);
    }

    /// <summary>True when the picker has something to give and the player's target inventory takes it.</summary>
    public virtual bool Pickable(string playerID)
    {
        if (InventoryItem.IsNull(Item) || RemainingQuantity < 1) return false;
        var inventory = Item!.TargetInventory(playerID);
        if (inventory is null) return false;
        return PickableIfInventoryIsFull || inventory.RoomFor(Item) >= RemainingQuantity;
    }

    /// <summary>
    /// Adds the remaining units to the player's target inventory (all of them, or none when they
    /// do not fit), then the item's Pick hook, then InventoryEvent Pick. False when nothing was added.
    /// </summary>
    public virtual bool Pick(string playerID)
    {
        if (InventoryItem.IsNull(Item) || RemainingQuantity < 1) return false;
        var inventory = Item!.TargetInventory(playerID);
        if (inventory is null)
        {
            World.Log.Warning($"Item picker {Name}: player {playerID} has no inventory '{Item.TargetInventoryName}' for '{Item.ItemID}'");
            return false;
        }
        int quantity = RemainingQuantity;
        if (!inventory.AddItem(Item, quantity)) return false;
        RemainingQuantity = 0;
        Item.Pick(playerID);
        InventoryEvent.Trigger(InventoryEventType.Pick, null, inventory.Name, Item, quantity, 0, playerID);
        if (DisableObjectWhenDepleted) SceneObject.SetActive(false);
        return true;
    }
}
