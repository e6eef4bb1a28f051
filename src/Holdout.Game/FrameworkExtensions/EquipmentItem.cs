using System.Globalization;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.FrameworkExtensions;

/// <summary>
/// An item with accessory sockets: weapons (through the framework's inventory weapon) and worn
/// equipment. Each socket is a rule an accessory must meet; which accessory sits in which socket
/// is kept per item copy in its <see cref="InventoryItem.CustomData"/>. Recording an id is all
/// this class does: moving the accessory item itself in or out of an inventory is the caller's.
/// </summary>
public partial class EquipmentItem : BaseItem
{
    /// <summary>The sockets in order; a socket's index is its place here. Designer data.</summary>
    public List<EquipmentAccessoryConstraint> Sockets = new();

    public int SocketCount => Sockets?.Count ?? 0;

    /// <summary>
    /// The item's socket data, created on first use with one empty entry per socket. A list that
    /// came short (a save from before the item gained sockets) is padded with empty entries, so
    /// every socket index can be read and written. None, logged, when the custom data is of
    /// another kind; the foreign object is left where it is.
    /// </summary>
    public virtual EquipmentCustomData? GetCustomData()
    {
        if (CustomData is null)
        {
            var created = new EquipmentCustomData();
            for (int i = 0; i < SocketCount; i++) created.AccessoriesIDs.Add("");
            CustomData = created;
            return created;
        }
        if (CustomData is EquipmentCustomData data)
        {
            data.AccessoriesIDs ??= new List<string>();
            while (data.AccessoriesIDs.Count < SocketCount) data.AccessoriesIDs.Add("");
            return data;
        }
        Log.Info("装备自定义数据类型错误");
        return null;
    }

    /// <summary>
    /// Fits <paramref name="accessoryItemId"/> into socket <paramref name="index"/>, replacing what
    /// was there, or empties the socket for a null or empty id. Each refusal is logged and changes
    /// nothing; callers that must know the outcome read the entry back.
    /// </summary>
    public virtual void SetAccessory(int index, string? accessoryItemId)
    {
        if (index < 0 || index >= SocketCount) // not index + 1 > count: that overflows for int.MaxValue
        {
            Log.Info("设置插件超出槽位");
            return;
        }
        var data = GetCustomData();
        if (data is null)
        {
            Log.Info("自定义数据为空");
            return;
        }
        var ids = data.AccessoriesIDs;
        if (string.IsNullOrEmpty(accessoryItemId))
        {
            var old = ids[index];
            if (string.IsNullOrEmpty(old))
            {
                Log.Info("没有配件在槽位中，无法卸下");
                return;
            }
            Log.Info("卸下插件" + old);
            ids[index] = "";
            return;
        }
        if (!CheckAccessoryConstraint(Sockets[index], accessoryItemId))
        {
            Log.Info("不符合槽位约束");
            return;
        }
        Log.Info("安装插件" + accessoryItemId);
        ids[index] = accessoryItemId;
    }

    /// <summary>The accessory id in socket <paramref name="index"/>; "" for an empty socket, an index out of range or no socket data.</summary>
    public string GetAccessory(int index)
    {
        if (CustomData is not EquipmentCustomData data || data.AccessoriesIDs is null) return "";
        return index >= 0 && index < data.AccessoriesIDs.Count ? data.AccessoriesIDs[index] ?? "" : "";
    }

    /// <summary>
    /// True when the definition registered under <paramref name="accessoryItemId"/> exists and
    /// meets the socket rule. Class and prefix are read from the definition, not from the id
    /// passed in. The first failure is logged; a missing rule fails without a line of its own.
    /// </summary>
    public static bool CheckAccessoryConstraint(EquipmentAccessoryConstraint? constraint, string? accessoryItemId)
    {
        var definition = Assets.Load<InventoryItem>(Inventory.ItemsFolder + accessoryItemId);
        if (definition is null)
        {
            Log.Info("没有" + accessoryItemId + "这个物品");
            return false;
        }
        if (constraint is null) return false;
        if (definition.ItemClass != constraint.ItemType)
        {
            Log.Info(string.Format(CultureInfo.InvariantCulture, "物品类型不符合槽位{0}", constraint.ItemType));
            return false;
        }
        var prefix = constraint.ItemIdPrefix ?? "";
        if (string.IsNullOrEmpty(definition.ItemID) || !definition.ItemID.StartsWith(prefix, StringComparison.Ordinal))
        {
            Log.Info("物品ID前缀不符合槽位" + prefix);
            return false;
        }
        return true;
    }
}
