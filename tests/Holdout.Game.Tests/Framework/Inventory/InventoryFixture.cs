/*
 * Shared helpers for the inventory tests. MakeInventory and Define build inventories and item
 * definitions in the current world, and Describe turns an inventory into one comparable line.
 * JournalItem and InventoryEventLog record hook calls and events as they happen; their optional
 * Snapshot runs at that same moment, so a test can check the state seen during a call and not just
 * the state afterwards.
 */
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Tests.Framework.Inventories;

using Holdout.Game.Framework.Inventories;

/// <summary>An item whose hooks write to a journal shared by all its copies, with the slots' state at that moment.</summary>
sealed class JournalItem : BaseItem
{
    public List<string> Journal = new();
    public int Copies;
    public Func<string>? Snapshot;

    public override InventoryItem Copy()
    {
        // Counts on the instance being copied, before the copy is made.
        Copies++;
        var copy = (JournalItem)base.Copy();
        return copy;
    }

    public override bool Equip(string playerID) => Write("Equip");
    public override bool UnEquip(string playerID) => Write("UnEquip");
    public override bool Use(string playerID) => Write("Use");
    /// <summary>
    /// Write returns true, so base.Drop always runs and decides the result; the entry is made
    /// first, so its snapshot shows the state before the drop.
    /// </summary>
    public override bool Drop(string playerID) => Write("Drop") && base.Drop(playerID);

    bool Write(string hook)
    {
        Journal.Add(Snapshot is null ? $"{hook} {ItemID}" : $"{hook} {ItemID} [{Snapshot()}]");
        return true;
    }
}

/// <summary>Keeps every inventory event, and what the scene looked like when it arrived.</summary>
sealed class InventoryEventLog : EventListener<InventoryEvent>
{
    public readonly List<InventoryEvent> Events = new();
    public readonly List<string> Lines = new();
    public Func<string>? Snapshot;

    /// <summary>
    /// Listening starts on construction, so events raised earlier are missing; create the log just
    /// before the action to be observed.
    /// </summary>
    public InventoryEventLog() => EventBus.AddListener(this);

    public void OnEvent(InventoryEvent e)
    {
        Events.Add(e);
        Lines.Add(Snapshot is null ? $"{e.InventoryEventType} {e.EventItem?.ItemID}" : $"{e.InventoryEventType} {e.EventItem?.ItemID} [{Snapshot()}]");
    }

    public int Count(InventoryEventType type) => Events.Count(e => e.InventoryEventType == type);
}

static class InventoryFixture
{
    public static Inventory MakeInventory(string name, int slots, Inventory.InventoryTypes type = Inventory.InventoryTypes.Main, string playerID = "Player1")
    {
        var inventory = new SceneObject(name).AddComponent<Inventory>();
        inventory.PlayerID = playerID;
        inventory.InventoryType = type;
        // Every slot starts as null, and the array's length is the inventory's slot count.
        inventory.Content = new InventoryItem?[slots];
        return inventory;
    }

    /// <summary>A definition registered at "Items/" + id.</summary>
    public static T Define<T>(string id, int maximumStack = 1, Action<T>? setup = null) where T : InventoryItem, new()
    {
        var item = new T { Name = id, ItemID = id, ItemName = id + " name", MaximumStack = maximumStack, Quantity = 1 };
        // Runs after the defaults, so setup can override any of them, and before the item is
        // registered for lookup.
        setup?.Invoke(item);
        World.Current.Assets.Register(Inventory.ItemsFolder + id, item);
        return item;
    }

    public static InventoryItem Define(string id, int maximumStack = 1, Action<InventoryItem>? setup = null) =>
        Define<InventoryItem>(id, maximumStack, setup);

    /// <summary>"Rifle x1, -, Coin x12" for the slots in order.</summary>
    public static string Describe(Inventory inventory) =>
        string.Join(", ", inventory.Content.Select(i => InventoryItem.IsNull(i) ? "-" : $"{i!.ItemID} x{i.Quantity}"));
}
