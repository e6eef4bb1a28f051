using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

// Saving on "Save" and loading on "Load", one file per persistent inventory.
public partial class Inventory
{
    /// <summary>The folder, under the save root, that inventory files go to.</summary>
    public const string SaveFolder = "Inventories";

    public const string SaveFileExtension = ".inventory";

    /// <summary>Object name + "_" + player id + ".inventory".</summary>
    public string SaveFileName => Name + "_" + PlayerID + SaveFileExtension;

    public virtual void OnEvent(GameEvent e)
    {
        if (!Persistent) return;
        if (e.EventName == GameEvent.Save) SaveInventory();
        else if (e.EventName == GameEvent.Load) LoadSavedInventory();
    }

    /// <summary>Writes this inventory's record to its file.</summary>
    public virtual void SaveInventory()
    {
        var record = new SerializedInventory();
        FillSerializedInventory(record);
        SaveLoadManager.Save(record, SaveFileName, SaveFolder);
    }

    /// <summary>
    /// Deletes the file first when <see cref="ResetSaveOnStart"/>; then loads it, when there is one,
    /// into the content. An equipment inventory then runs each loaded item's Equip hook, raising no
    /// ItemEquipped: nothing was equipped, the gear was already on. InventoryLoaded follows,
    /// whether or not a file was found.
    /// </summary>
    public virtual void LoadSavedInventory()
    {
        if (ResetSaveOnStart) SaveLoadManager.DeleteSave(SaveFileName, SaveFolder);
        if (SaveLoadManager.Load(typeof(SerializedInventory), SaveFileName, SaveFolder) is SerializedInventory record)
        {
            ExtractSerializedInventory(record);
            if (InventoryType == InventoryTypes.Equipment)
            {
                for (int i = 0; i < Content.Length; i++)
                    if (!InventoryItem.IsNull(Content[i])) Content[i]!.Equip(PlayerID);
            }
        }
        Raise(InventoryEventType.InventoryLoaded, null, 0, 0);
    }

    /// <summary>Fills a record from the content: each slot's id and quantity, none and 0 for an empty slot.</summary>
    public virtual void FillSerializedInventory(SerializedInventory serializedInventory)
    {
        serializedInventory.InventoryType = InventoryType;
        serializedInventory.DrawContentInInspector = DrawContentInInspector;
        int count = Content.Length;
        serializedInventory.ContentType = new string?[count];
        serializedInventory.ContentQuantity = new int[count];
        for (int i = 0; i < count; i++)
        {
            var item = Content[i];
            if (InventoryItem.IsNull(item)) continue;
            serializedInventory.ContentType[i] = item!.ItemID;
            serializedInventory.ContentQuantity[i] = item.Quantity;
        }
        OnSerializedInventoryFilled(serializedInventory);
    }

    /// <summary>
    /// Rebuilds the content from a record; the saved slot count wins over the authored one. A
    /// saved slot is checked before it is used: an id with no definition, or a quantity outside
    /// 1 to the item's stack limit, leaves that slot empty with a warning naming it, and the rest
    /// loads. Each kept slot is a <see cref="InventoryItem.Copy"/> of its definition.
    /// </summary>
    public virtual void ExtractSerializedInventory(SerializedInventory serializedInventory)
    {
        var ids = serializedInventory.ContentType;
        if (ids is null)
        {
            Log.Warning($"Inventory {Name}: the saved record lists no slots; the inventory is left as it was");
            return;
        }
        var quantities = serializedInventory.ContentQuantity ?? Array.Empty<int>();
        InventoryType = serializedInventory.InventoryType;
        DrawContentInInspector = serializedInventory.DrawContentInInspector;
        Content = new InventoryItem?[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            var id = ids[i];
            if (string.IsNullOrEmpty(id)) continue;
            var definition = Assets.Load<InventoryItem>(ItemsFolder + id);
            if (InventoryItem.IsNull(definition))
            {
                Log.Warning($"Inventory {Name}: saved slot {i} holds '{id}', which has no item definition in \"{ItemsFolder}\"; the slot is left empty");
                continue;
            }
            int quantity = i < quantities.Length ? quantities[i] : 0;
            if (quantity < 1 || quantity > definition!.StackLimit)
            {
                Log.Warning($"Inventory {Name}: saved slot {i} holds {quantity} of '{id}', outside 1 to {definition!.StackLimit}; the slot is left empty");
                continue;
            }
            var copy = definition.Copy();
            copy.Quantity = quantity;
            Content[i] = copy;
            OnSlotRestored(serializedInventory, i, copy);
        }
    }

    /// <summary>The game's extension files may save more per slot here, after the framework's fields are filled.</summary>
    partial void OnSerializedInventoryFilled(SerializedInventory serializedInventory);

    /// <summary>The game's extension files may restore more of a kept slot here (its arrays may be missing or short).</summary>
    partial void OnSlotRestored(SerializedInventory serializedInventory, int index, InventoryItem item);
}
