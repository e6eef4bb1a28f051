using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// A scene inventory: a fixed row of slots (<see cref="Content"/>), each empty or holding a copy
/// of an item definition. Its identity is its object's name plus <see cref="PlayerID"/>; while
/// enabled it is findable through <see cref="FindInventory"/>, carries out the requests the bus
/// addresses to it (Inventory.Requests.cs) and saves and loads itself on the "Save" and "Load"
/// game events when persistent (Inventory.Persistence.cs).
///
/// Partial: the game adds its own sums (price, weight) in extension files.
/// </summary>
public partial class Inventory : Component, EventListener<InventoryEvent>, EventListener<GameEvent>
{
    public enum InventoryTypes
    {
        Main = 0,
        Equipment = 1,
    }

    /// <summary>Where item definitions live in the asset registry.</summary>
    public const string ItemsFolder = "Items/";

    public string PlayerID = "Player1";

    /// <summary>One entry per slot: none, or an item copy. A slot holds an item when the entry is present and has an id.</summary>
    public InventoryItem?[] Content = Array.Empty<InventoryItem?>();

    public InventoryTypes InventoryType = InventoryTypes.Main;

    /// <summary>Where the inventory places item objects (dropped pickups, equipped gear); may be none.</summary>
    public Transform? TargetTransform;

    /// <summary>Saved on "Save" and loaded on "Load".</summary>
    public bool Persistent;

    /// <summary>Deletes the save file on "Load" before loading, so the authored content stays.</summary>
    public bool ResetSaveOnStart;

    /// <summary>An authoring switch kept in the save; the game never reads it.</summary>
    public bool DrawContentInInspector;

    /// <summary>The object the inventory belongs to (a character, a warehouse); equip hooks find the character through it.</summary>
    public SceneObject? Owner { get; private set; }

    public void SetOwner(SceneObject? newOwner) => Owner = newOwner;

    // ---- registry of live inventories ------------------------------------------------------------

    [ThreadStatic] static List<Inventory>? t_live;

    static Inventory() => World.RegisterStaticReset(static () => t_live?.Clear());

    static List<Inventory> Live => t_live ??= new List<Inventory>();

    /// <summary>The enabled inventory with that object name and player id (the first enabled of several), or none.</summary>
    public static Inventory? FindInventory(string? inventoryName, string? playerID)
    {
        if (string.IsNullOrEmpty(inventoryName) || t_live is null) return null;
        for (int i = 0; i < t_live.Count; i++)
        {
            var inventory = t_live[i];
            if (inventory.IsDestroyed) continue;
            if (string.Equals(inventory.Name, inventoryName, StringComparison.Ordinal)
                && string.Equals(inventory.PlayerID, playerID, StringComparison.Ordinal))
                return inventory;
        }
        return null;
    }

    /// <summary>The definition registered at "Items/" + id, or none after an error line naming the id.</summary>
    public static InventoryItem? FindInventoryItem(string? itemID)
    {
        var item = string.IsNullOrEmpty(itemID) ? null : Assets.Load<InventoryItem>(ItemsFolder + itemID);
        if (item is null)
            Log.Error($"No item definition '{itemID}' in the item folder \"{ItemsFolder}\"; item definitions must be named after their ids");
        return item;
    }

    /// <summary>A copied inventory gets item copies of its own; sharing them would let one inventory's stacks change the other's.</summary>
    protected override void OnCopiedFrom(Component source, TemplateCopyMap map)
    {
        for (int i = 0; i < Content.Length; i++)
            if (Content[i] is { } item) Content[i] = item.Copy();
    }

    protected override void OnEnabled()
    {
        Live.Add(this);
        EventBus.AddListener<InventoryEvent>(this);
        EventBus.AddListener<GameEvent>(this);
    }

    protected override void OnDisabled()
    {
        Live.Remove(this);
        EventBus.RemoveListener<InventoryEvent>(this);
        EventBus.RemoveListener<GameEvent>(this);
    }

    // ---- queries ---------------------------------------------------------------------------------

    public int NumberOfSlots => Content.Length;

    public int NumberOfFreeSlots
    {
        get
        {
            int free = 0;
            for (int i = 0; i < Content.Length; i++)
                if (InventoryItem.IsNull(Content[i])) free++;
            return free;
        }
    }

    public int NumberOfFilledSlots => Content.Length - NumberOfFreeSlots;

    /// <summary>No slot is free (stacks may still take more units).</summary>
    public bool IsFull => NumberOfFreeSlots == 0;

    /// <summary>The item in slot <paramref name="index"/>, or none for an empty slot or an index out of range.</summary>
    public InventoryItem? GetItem(int index) =>
        index >= 0 && index < Content.Length && !InventoryItem.IsNull(Content[index]) ? Content[index] : null;

    /// <summary>The units of the id held, over all stacks.</summary>
    public int GetQuantity(string? searchedItemID)
    {
        if (string.IsNullOrEmpty(searchedItemID)) return 0;
        int total = 0;
        for (int i = 0; i < Content.Length; i++)
            if (HoldsID(i, searchedItemID)) total += Content[i]!.Quantity;
        return total;
    }

    /// <summary>True when some slot holds an item with this id.</summary>
    public bool InventoryContains(string? itemID)
    {
        if (string.IsNullOrEmpty(itemID)) return false;
        for (int i = 0; i < Content.Length; i++)
            if (HoldsID(i, itemID)) return true;
        return false;
    }

    /// <summary>The same test as <see cref="InventoryContains"/>, under the name item kinds use.</summary>
    public bool ContainsItemID(string? itemID) => InventoryContains(itemID);

    /// <summary>The index of the first free slot, or -1.</summary>
    public int FirstFreeSlot()
    {
        for (int i = 0; i < Content.Length; i++)
            if (InventoryItem.IsNull(Content[i])) return i;
        return -1;
    }

    bool HoldsID(int index, string itemID) =>
        Content[index] is { } item && string.Equals(item.ItemID, itemID, StringComparison.Ordinal);

    bool IsValidIndex(int index) => index >= 0 && index < Content.Length;

    void Raise(InventoryEventType type, InventoryItem? item, int quantity, int index) =>
        InventoryEvent.Trigger(type, null, Name, item, quantity, index, PlayerID);

    void RaiseContentChanged() => Raise(InventoryEventType.ContentChanged, null, 0, 0);
}
