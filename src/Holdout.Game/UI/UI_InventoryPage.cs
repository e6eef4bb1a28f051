using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.Game.Manager;
using Holdout.Game.Tools;

namespace Holdout.Game.UI;

/// <summary>
/// The pause panel's inventory page: the player's inventories with the player's button bar, and
/// in the warehouse, shop and loot modes one more inventory beside them with its own bar while
/// the player's bar is hidden. The bars open and the displays redraw in the frame after the page
/// opens, from the routine manager, so that they run even when the page closes in between.
/// </summary>
public class UI_InventoryPage : Component
{
    public Transform? InventoryBtnsTrans;
    public Transform? InventoryStoreBtnTrans;
    public Transform? InventorySellBtnTrans;

    /// <summary>The player's bar; its display is the player's main inventory's.</summary>
    public InventoryBtns? InventoryBtns;

    public Transform? WarehouseInventoryTrans;
    public InventoryDisplay? WarehouseInventoryDisplay;
    public InventoryBtns? WarehouseInventoryBtns;

    public Transform? ShopInventoryTrans;
    public InventoryDisplay? ShopInventoryDisplay;
    public InventoryBtns? ShopInventoryBtns;

    public Transform? LootInventoryTrans;
    public InventoryDisplay? LootInventoryDisplay;
    public InventoryBtns? LootInventoryBtns;

    public UI_AccessoriesPopup? AccessoriesPopup;

    InventoryOtherRequest _other = InventoryOtherRequest.None;

    public int InventoryOther => _other.Mode;

    /// <summary>Stores the mode and names and shows the page; a page already shown keeps its layout.</summary>
    public void SetData(int mode, InventoryOtherData data)
    {
        _other = new(mode, data);
        SceneObject.SetActive(true);
    }

    protected override void OnEnabled()
    {
        if (_other.Mode == InventoryOtherMode.None) Refresh();
        else RefreshWithOther(_other.Mode);
        PlayerInventory(Player)?.SetAvatarCameraState(true);
    }

    protected override void OnDisabled()
    {
        PlayerInventory(Player)?.SetAvatarCameraState(false);
        if (Exists(AccessoriesPopup)) AccessoriesPopup!.SceneObject.SetActive(false);
        switch (_other.Mode)
        {
            case InventoryOtherMode.Warehouse:
                CloseOther(WarehouseInventoryBtns, WarehouseInventoryDisplay, WarehouseInventoryTrans);
                break;
            case InventoryOtherMode.Shop:
                CloseOther(ShopInventoryBtns, ShopInventoryDisplay, ShopInventoryTrans);
                break;
            case InventoryOtherMode.Loot:
                CloseOther(LootInventoryBtns, LootInventoryDisplay, LootInventoryTrans);
                break;
        }
        if (Exists(InventoryBtns)) InventoryBtns!.CloseInventory();
    }

    /// <summary>The player's inventories alone: the player's bar shown, Store and Sell hidden.</summary>
    public void Refresh()
    {
        TransformTool.SetActive(InventoryBtnsTrans, true);
        TransformTool.SetActive(InventoryStoreBtnTrans, false);
        TransformTool.SetActive(InventorySellBtnTrans, false);
        StartPlayerStep();
    }

    /// <summary>The player's inventories with the warehouse, a shop or a loot box beside them; the player's bar is hidden but still opened.</summary>
    public void RefreshWithOther(int mode)
    {
        var player = Player;
        TransformTool.SetActive(InventoryBtnsTrans, false);
        StartPlayerStep();
        string? playerId = player?.PlayerID;
        switch (mode)
        {
            case InventoryOtherMode.Warehouse:
                ShowOther(true, false, WarehouseInventoryTrans, WarehouseInventoryDisplay, _other.Data.WarehouseInventoryName);
                StartOtherStep(WarehouseInventoryBtns, () => _other.Data.WarehouseInventoryName, playerId);
                break;
            case InventoryOtherMode.Shop:
                ShowOther(false, true, ShopInventoryTrans, ShopInventoryDisplay, _other.Data.ShopInventoryName);
                StartOtherStep(ShopInventoryBtns, () => _other.Data.ShopInventoryName, playerId);
                break;
            case InventoryOtherMode.Loot:
                ShowOther(false, false, LootInventoryTrans, LootInventoryDisplay, _other.Data.LootInventoryName);
                StartOtherStep(LootInventoryBtns, () => _other.Data.LootInventoryName, playerId);
                break;
        }
    }

    void ShowOther(bool store, bool sell, Transform? container, InventoryDisplay? display, string? inventoryName)
    {
        TransformTool.SetActive(InventoryStoreBtnTrans, store);
        TransformTool.SetActive(InventorySellBtnTrans, sell);
        TransformTool.SetActive(container, true);
        if (Exists(display)) display!.ChangeTargetInventory(inventoryName);
    }

    void CloseOther(InventoryBtns? bar, InventoryDisplay? display, Transform? container)
    {
        if (Exists(bar)) bar!.CloseInventory();
        if (Exists(display)) display!.ChangeTargetInventory("");
        TransformTool.SetActive(container, false);
        // The names stay: a bar step still to run reads its inventory's name when it runs.
        _other = _other with { Mode = InventoryOtherMode.None };
    }

    void StartPlayerStep()
    {
        var bar = InventoryBtns;
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterOneFrame(() =>
        {
            if (Exists(bar)) bar!.OpenInventory();
            RedrawPlayerInventories();
        }));
    }

    /// <summary>The second bar opens and its display redraws next frame; the name is read then, the player id now.</summary>
    static void StartOtherStep(InventoryBtns? bar, Func<string?> inventoryName, string? playerId)
    {
        RoutineManager.Instance.StartRoutine(RunLater.RunAfterOneFrame(() =>
        {
            if (Exists(bar)) bar!.OpenInventory();
            if (playerId is not null) InventoryEvent.Trigger(InventoryEventType.Redraw, null, inventoryName(), null, 0, 0, playerId);
        }));
    }

    /// <summary>Redraws the player's main, weapon and armour displays; the other equipment displays keep their slots.</summary>
    static void RedrawPlayerInventories()
    {
        var player = Player;
        var inventory = PlayerInventory(player);
        if (inventory is null) return;
        string playerId = player!.PlayerID;
        InventoryEvent.Trigger(InventoryEventType.Redraw, null, inventory.MainInventoryName, null, 0, 0, playerId);
        InventoryEvent.Trigger(InventoryEventType.Redraw, null, inventory.WeaponInventoryName, null, 0, 0, playerId);
        InventoryEvent.Trigger(InventoryEventType.Redraw, null, inventory.ArmorInventoryName, null, 0, 0, playerId);
    }

    static Character? Player
    {
        get
        {
            var level = LevelManager.Instance;
            if (level is null || level.Players.Count == 0) return null;
            var player = level.Players[0];
            return EngineObject.Exists(player) ? player : null;
        }
    }

    static CharacterAdvInventory? PlayerInventory(Character? player) =>
        player is null ? null : player.FindAbility<CharacterAdvInventory>() ?? player.GetComponent<CharacterAdvInventory>();
}
