using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// An item definition. The authored asset is the definition; inventory slots hold copies made by
/// <see cref="Copy"/>, one per stack, whose <see cref="Quantity"/> is the stack's size.
///
/// Partial: the game keeps its own item data (custom data, rarity, price, weight) in extension
/// files of this class. The virtual hooks below are what item kinds override; the inventory's
/// request flows call them (see <see cref="Inventory"/>).
/// </summary>
public partial class InventoryItem : DataAsset
{
    /// <summary>The item's identity; definitions are registered as "Items/" + id.</summary>
    public string ItemID = "";

    /// <summary>The inventory this item goes to when picked, unequipped or bought.</summary>
    public string TargetInventoryName = "MainInventory";

    /// <summary>The inventory this item goes to when equipped; "" when it cannot be equipped anywhere.</summary>
    public string TargetEquipmentInventoryName = "";

    public Sprite? Icon;
    public string ItemName = "";
    public string ShortDescription = "";
    public string Description = "";

    /// <summary>The pickup object spawned when the item is dropped; none spawns nothing.</summary>
    public SceneObject? Prefab;

    /// <summary>Where a dropped pickup appears, relative to the dropping inventory's target transform.</summary>
    public Vector3 DropOffset;

    /// <summary>On a definition: the units a pickup gives. On a slot copy: the units in that stack.</summary>
    public int Quantity = 1;

    /// <summary>The most units one slot holds; values below 1 count as 1.</summary>
    public int MaximumStack = 1;

    public ItemClasses ItemClass = ItemClasses.Neutral;

    public bool Usable;

    /// <summary>Using the item takes <see cref="ConsumeQuantity"/> units out of its stack.</summary>
    public bool Consumable = true;

    public int ConsumeQuantity = 1;

    public bool Equippable;
    public bool Droppable = true;
    public bool Movable = true;

    // Which action buttons a button bar offers for this item (read through the slot's ...ButtonShouldShow).
    public bool ShowUseButton = true;
    public bool ShowEquipButton = true;
    public bool ShowEquipUseButton = true;
    public bool ShowUnequipButton = true;
    public bool ShowMoveButton = true;
    public bool ShowDropButton = true;

    /// <summary>The units a stack of this item may hold, at least 1.</summary>
    public int StackLimit => MaximumStack < 1 ? 1 : MaximumStack;

    /// <summary>True for no item, or an item without an id: the test for an empty slot.</summary>
    public static bool IsNull(InventoryItem? item) => item is null || string.IsNullOrEmpty(item.ItemID);

    // ---- virtual hooks, in the order item kinds meet them ----------------------------------------

    public virtual bool IsUsable => Usable;

    public virtual bool IsEquippable => Equippable;

    /// <summary>The inventory named <see cref="TargetInventoryName"/> for that player, or none.</summary>
    public virtual Inventory? TargetInventory(string playerID) =>
        string.IsNullOrEmpty(TargetInventoryName) ? null : Inventory.FindInventory(TargetInventoryName, playerID);

    /// <summary>The inventory named <see cref="TargetEquipmentInventoryName"/> for that player, or none.</summary>
    public virtual Inventory? TargetEquipmentInventory(string playerID) =>
        string.IsNullOrEmpty(TargetEquipmentInventoryName) ? null : Inventory.FindInventory(TargetEquipmentInventoryName, playerID);

    /// <summary>
    /// The copy an inventory stores. Every copy the framework makes comes through here. The copy
    /// is memberwise: it carries the source's object name, and reference fields (the icon, the
    /// prefab, the game's custom data) are the source's own objects.
    /// </summary>
    public virtual InventoryItem Copy()
    {
        var copy = (InventoryItem)CopyAsset();
        copy.Name = Name;
        OnCopied(copy);
        return copy;
    }

    /// <summary>The game's extension files may adjust a fresh copy here (e.g. give it data of its own).</summary>
    partial void OnCopied(InventoryItem copy);

    /// <summary>
    /// Spawns <see cref="Prefab"/> as this item's pickup, at the target inventory's target transform
    /// (the world origin without one) plus <see cref="DropOffset"/>, active. A pickup carrying an
    /// <see cref="ItemPicker"/> gets this item's quantity. None when there is no prefab.
    /// </summary>
    public virtual SceneObject? SpawnPrefab(string playerID)
    {
        if (!EngineObject.Exists(Prefab)) return null;
        var origin = TargetInventory(playerID)?.TargetTransform;
        var position = (origin is not null && EngineObject.Exists(origin.SceneObject) ? origin.Position : Vector3.Zero) + DropOffset;
        var pickup = SceneObject.Instantiate(Prefab!, position, Quaternion.Identity);
        var picker = pickup.GetComponent<ItemPicker>();
        if (picker is not null)
        {
            picker.Quantity = Quantity;
            picker.RemainingQuantity = Quantity;
        }
        // Pickup templates are usually kept inactive; the dropped one is meant to be seen.
        pickup.SetActive(true);
        return pickup;
    }

    /// <summary>Runs after a picker has put this item into an inventory.</summary>
    public virtual bool Pick(string playerID) => true;

    /// <summary>The item's effect when used; false means it was not used (nothing is consumed).</summary>
    public virtual bool Use(string playerID) => true;

    /// <summary>Runs once the item sits in its equipment inventory; false means nothing was equipped.</summary>
    public virtual bool Equip(string playerID) => true;

    /// <summary>Runs while the item still sits in its equipment inventory; false keeps it equipped.</summary>
    public virtual bool UnEquip(string playerID) => true;

    /// <summary>A hook for item kinds that react to trading places; no framework flow calls it.</summary>
    public virtual bool Swap(string playerID) => true;

    /// <summary>Runs after the item has left its slot; spawns its pickup.</summary>
    public virtual bool Drop(string playerID)
    {
        SpawnPrefab(playerID);
        return true;
    }
}
