using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.UI;

/// <summary>
/// One socket row of the accessories popup: the socket's name, the icon of what is fitted, and a
/// choose button that offers the fitting accessories of the player's inventory. A socket keeps
/// only an id, so fitting takes one accessory out of the inventory and taking it off puts a
/// fresh one from the catalogue back; nothing is fitted or removed unless both halves can happen.
/// </summary>
public class UI_AccessorySocketItem : Component
{
    public const string PlayerID = "Player1";
    public const string ChooseTitle = "ChooseAccessory";
    public const string RemoveTerm = "Inventory_UnEquipBtn";

    public UIText? Title;
    public UIImage? Icon;

    /// <summary>Wired in the template to <see cref="OnChooseBtnClick"/>.</summary>
    public UIButton? ChooseBtn;

    EquipmentItem? _equipmentItem;
    int _socketIndex;

    public int SocketIndex => _socketIndex;

    public void SetData(EquipmentItem item, int socketIndex)
    {
        _equipmentItem = item;
        _socketIndex = socketIndex;
        SceneObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        var socket = Socket;
        if (socket is null) return;
        if (Exists(Title)) Title!.Text = Translation.GetTranslation("Inventory_" + socket.ItemIdPrefix);
        Refresh();
    }

    /// <summary>
    /// Shows the fitted accessory's icon; an empty socket shows its type's picture, or none (the
    /// image is switched off rather than drawn blank).
    /// </summary>
    public void Refresh()
    {
        if (!Exists(Icon)) return;
        var id = InstalledId ?? "";
        if (id.Length == 0)
        {
            Icon!.Sprite = Socket?.Icon;
            Icon.Enabled = Exists(Icon.Sprite);
            return;
        }
        var definition = Inventory.FindInventoryItem(id);
        if (definition is null) World.Log.Warning("没有找到该物品");
        else Icon!.Sprite = definition.Icon;
        Icon!.Enabled = Icon.Sprite is not null;
    }

    public void OnChooseBtnClick()
    {
        var socket = Socket;
        var inventory = _equipmentItem?.TargetInventory(PlayerID);
        var installed = InstalledId;
        if (socket is null || inventory is null || installed is null) return;

        var entries = new List<UI_CommonChooseBoxItemData?>();
        var content = inventory.Content;
        for (int i = 0; i < content.Length; i++)
        {
            var candidate = content[i];
            if (InventoryItem.IsNull(candidate) || candidate!.ItemClass != socket.ItemType
                || !candidate.ItemID.StartsWith(socket.ItemIdPrefix ?? "", StringComparison.Ordinal)) continue;
            entries.Add(new UI_CommonChooseBoxItemData
            {
                Icon = candidate.Icon,
                Title = Translation.GetTranslation(candidate.ItemName),
                Info = Translation.GetTranslation(candidate.ShortDescription),
                CallbackData = candidate.ItemID,
                Callback = OnAccessoryChosen,
            });
        }
        if (entries.Count == 0 && installed.Length == 0) return;

        string remove = LocalizationManager.GetTermTranslation(RemoveTerm) ?? "";
        entries.Insert(0, new UI_CommonChooseBoxItemData { Title = "None", Info = "Do Nothing" });
        entries.Insert(1, new UI_CommonChooseBoxItemData { Title = remove, Info = remove, Callback = OnUnEquipChosen });
        var box = UIManager.Instance?.CommonPanel?.ChooseBox2;
        if (Exists(box)) box!.ShowChooses(ChooseTitle, entries);
    }

    /// <summary>Takes the fitted accessory off; it stays fitted when the inventory cannot take it back.</summary>
    void OnUnEquipChosen(UI_CommonChooseBoxItem entry)
    {
        var installed = InstalledId;
        var inventory = _equipmentItem?.TargetInventory(PlayerID);
        if (installed is null || inventory is null) return;
        if (installed.Length > 0 && !GiveBack(inventory, installed)) return;
        _equipmentItem!.SetAccessory(_socketIndex, "");
        Refresh();
    }

    /// <summary>
    /// Fits the chosen accessory: the socket must take it and one must come out of the inventory,
    /// then the fitted one goes back (when it cannot, the chosen one is put back and the socket
    /// stays as it was). Only then is the id written.
    /// </summary>
    void OnAccessoryChosen(UI_CommonChooseBoxItem entry)
    {
        if (entry?.ItemData?.CallbackData is not string chosen || chosen.Length == 0)
        {
            World.Log.Info("选择的插件ID为空");
            return;
        }
        var installed = InstalledId;
        var inventory = _equipmentItem?.TargetInventory(PlayerID);
        var socket = Socket;
        if (installed is null || inventory is null || socket is null) return;
        if (!EquipmentItem.CheckAccessoryConstraint(socket, chosen))
        {
            World.Log.Info("不符合槽位约束");
            return;
        }
        if (!inventory.RemoveItemByID(chosen, 1))
        {
            World.Log.Info("移除插件失败");
            return;
        }
        World.Log.Info("移除插件成功");
        if (installed.Length > 0 && !GiveBack(inventory, installed))
        {
            var definition = Inventory.FindInventoryItem(chosen);
            if (definition is not null) inventory.AddItem(definition, 1);
            return;
        }
        _equipmentItem!.SetAccessory(_socketIndex, chosen);
        Refresh();
    }

    /// <summary>
    /// Puts one fresh <paramref name="id"/> from the catalogue into the inventory. False, logged,
    /// when the inventory has no room; an id the catalogue lacks cannot come back and counts as
    /// given back, so the socket is still cleared or replaced.
    /// </summary>
    bool GiveBack(Inventory inventory, string id)
    {
        var definition = Inventory.FindInventoryItem(id);
        if (definition is null)
        {
            World.Log.Error("退回插件失败");
            return true;
        }
        if (inventory.AddItem(definition, 1)) return true;
        World.Log.Warning("退回插件失败");
        return false;
    }

    EquipmentItem.EquipmentAccessoryConstraint? Socket =>
        _equipmentItem?.Sockets is { } sockets && _socketIndex >= 0 && _socketIndex < sockets.Count ? sockets[_socketIndex] : null;

    /// <summary>The id fitted in the row's socket ("" when empty), or none when the item's socket data cannot be read.</summary>
    string? InstalledId
    {
        get
        {
            if (_equipmentItem is null) return null;
            var data = _equipmentItem.GetCustomData();
            if (data?.AccessoriesIDs is null || _socketIndex < 0 || _socketIndex >= data.AccessoriesIDs.Count) return null;
            return data.AccessoriesIDs[_socketIndex] ?? "";
        }
    }
}
