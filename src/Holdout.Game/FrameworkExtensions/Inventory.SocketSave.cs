using Holdout.Engine;
using Holdout.Game.FrameworkExtensions;

namespace Holdout.Game.Framework.Inventories;

// Each saved slot keeps its item's custom data (fitted accessories) and rarity, so an item that
// comes back from a save keeps its accessories and its own grade rather than the definition's.
public partial class Inventory
{
    partial void OnSerializedInventoryFilled(SerializedInventory serializedInventory)
    {
        int count = Content.Length;
        serializedInventory.ContentCustomData = new object?[count];
        serializedInventory.ContentRarity = new int[count];
        for (int i = 0; i < count; i++)
        {
            var item = Content[i];
            if (InventoryItem.IsNull(item)) continue;
            serializedInventory.ContentCustomData[i] = item!.CustomData;
            serializedInventory.ContentRarity[i] = item.Rarity;
        }
    }

    partial void OnSlotRestored(SerializedInventory serializedInventory, int index, InventoryItem item)
    {
        var customData = serializedInventory.ContentCustomData;
        if (customData is not null && index < customData.Length)
            item.CustomData = item is EquipmentItem equipment ? CheckedSocketData(equipment, customData[index], index) : customData[index];
        var rarity = serializedInventory.ContentRarity;
        if (rarity is not null && index < rarity.Length) item.Rarity = rarity[index];
    }

    /// <summary>
    /// Saved socket data as the item can use it: one entry per socket (padded with empty sockets
    /// or cut), every fitted id known to the item folder and meeting its socket's rule. An
    /// accessory past the last socket or refused by its socket goes to its own inventory instead
    /// (see <see cref="Rehome"/>); an id with no definition is dropped with a warning. Custom data
    /// of another kind is dropped with a warning and the sockets start empty. Ids are only looked
    /// up, never used as paths.
    /// </summary>
    EquipmentItem.EquipmentCustomData? CheckedSocketData(EquipmentItem item, object? saved, int index)
    {
        if (saved is null) return null;
        if (saved is not EquipmentItem.EquipmentCustomData data)
        {
            World.Log.Warning($"Inventory {Name}: saved slot {index} ('{item.ItemID}') holds custom data that is not socket data; its sockets are left empty");
            return null;
        }
        var ids = data.AccessoriesIDs ??= new List<string>();
        int sockets = item.SocketCount;
        for (int s = 0; s < ids.Count; s++)
        {
            var id = ids[s];
            if (string.IsNullOrEmpty(id))
            {
                ids[s] = "";
                continue;
            }
            var accessory = Assets.Load<InventoryItem>(ItemsFolder + id);
            if (InventoryItem.IsNull(accessory))
            {
                World.Log.Warning($"Inventory {Name}: saved slot {index} ('{item.ItemID}') has '{id}' in socket {s}, which has no item definition in \"{ItemsFolder}\"; the socket is left empty");
                ids[s] = "";
                continue;
            }
            if (s >= sockets)
                Rehome(accessory!.Copy(), $"it was fitted to socket {s} of '{item.ItemID}', which has {sockets} sockets");
            else if (!EquipmentItem.CheckAccessoryConstraint(item.Sockets[s], id))
                Rehome(accessory!.Copy(), $"socket {s} of '{item.ItemID}' does not take it");
            else continue;
            ids[s] = "";
        }
        if (ids.Count > sockets) ids.RemoveRange(sockets, ids.Count - sockets);
        while (ids.Count < sockets) ids.Add("");
        return data;
    }
}
