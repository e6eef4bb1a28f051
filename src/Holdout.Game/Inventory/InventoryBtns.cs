using Holdout.Engine;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Tools;
using Holdout.Game.FrameworkExtensions;
using Holdout.Game.Manager;

namespace Holdout.Game.Items;

/// <summary>
/// The button bar of one inventory display on the inventory page: it follows the slot the player
/// selected in its display, lights the item buttons that slot's item allows, opens and closes
/// the display, and carries the actions the scene wires its buttons to. The trade actions are in
/// InventoryBtns.Trade.cs.
/// </summary>
public partial class InventoryBtns : Component
{
    public enum ManageButtonsModes
    {
        /// <summary>A button the item does not allow stays visible but cannot be pressed.</summary>
        Interactable = 0,
        /// <summary>A button the item does not allow is hidden.</summary>
        SetActive = 1,
    }

    public InventoryDisplay? TargetInventoryDisplay;

    /// <summary>Player ids whose inventory input handling is asked to close when this bar opens.</summary>
    public List<string> CloseList = new();

    /// <summary>Off: the buttons keep whatever state the scene gave them.</summary>
    public bool ManageButtons;

    public ManageButtonsModes ManageButtonsMode = ManageButtonsModes.SetActive;

    public UIButton? EquipUseButton;
    public UIButton? MoveButton;
    public UIButton? DropButton;
    public UIButton? EquipButton;
    public UIButton? UseButton;
    public UIButton? UnEquipButton;

    /// <summary>The last slot of this bar's display that the player selected; a slot destroyed by a redraw reads as none.</summary>
    public virtual InventorySlot? CurrentlySelectedInventorySlot { get; set; }

    public bool InventoryIsOpen;

    SceneObject? _currentlySelectedObject;
    bool _isEquipUseButtonNotNull;
    bool _isEquipButtonNotNull;
    bool _isUseButtonNotNull;
    bool _isUnEquipButtonNotNull;
    bool _isMoveButtonNotNull;
    bool _isDropButtonNotNull;

    /// <summary>The current slot while it is alive.</summary>
    protected InventorySlot? LiveSlot => CurrentlySelectedInventorySlot is { } slot && EngineObject.Exists(slot) ? slot : null;

    protected override void OnStarted()
    {
        _isEquipUseButtonNotNull = EngineObject.Exists(EquipUseButton);
        _isEquipButtonNotNull = EngineObject.Exists(EquipButton);
        _isUseButtonNotNull = EngineObject.Exists(UseButton);
        _isUnEquipButtonNotNull = EngineObject.Exists(UnEquipButton);
        _isMoveButtonNotNull = EngineObject.Exists(MoveButton);
        _isDropButtonNotNull = EngineObject.Exists(DropButton);
        InventoryIsOpen = false;
    }

    protected override void OnFrame()
    {
        CheckCurrentlySelectedSlot();
        HandleButtons();
    }

    /// <summary>
    /// A selected slot of this bar's display becomes the current one; anything else selected (a
    /// button of the bar, a slot of another display) leaves it, so a button acts on the slot.
    /// </summary>
    protected virtual void CheckCurrentlySelectedSlot()
    {
        _currentlySelectedObject = World.UI.SelectedObject;
        if (_currentlySelectedObject is null) return;
        var slot = _currentlySelectedObject.GetComponent<InventorySlot>();
        if (slot is null) return;
        var parent = slot.ParentInventoryDisplay;
        var target = TargetInventoryDisplay;
        if (parent is null || target is null) return;
        if (parent.TargetInventoryName != target.TargetInventoryName || parent.PlayerID != target.PlayerID) return;
        CurrentlySelectedInventorySlot = slot;
    }

    protected virtual void HandleButtons()
    {
        if (!ManageButtons) return;
        var slot = LiveSlot;
        if (slot is null)
        {
            if (_isUseButtonNotNull) SetButtonState(UseButton, false);
            if (_isEquipButtonNotNull) SetButtonState(EquipButton, false);
            if (_isEquipUseButtonNotNull) SetButtonState(EquipUseButton, false);
            if (_isUnEquipButtonNotNull) SetButtonState(UnEquipButton, false);
            if (_isMoveButtonNotNull) SetButtonState(MoveButton, false);
            if (_isDropButtonNotNull) SetButtonState(DropButton, false);
            return;
        }
        if (_isUseButtonNotNull) SetButtonState(UseButton, slot.Usable && slot.UseButtonShouldShow);
        if (_isEquipButtonNotNull) SetButtonState(EquipButton, slot.Equippable && slot.EquipButtonShouldShow);
        if (_isEquipUseButtonNotNull) SetButtonState(EquipUseButton, (slot.Usable || slot.Equippable) && slot.EquipUseButtonShouldShow);
        if (_isUnEquipButtonNotNull) SetButtonState(UnEquipButton, slot.Unequippable && slot.UnequipButtonShouldShow);
        if (_isMoveButtonNotNull) SetButtonState(MoveButton, slot.Movable && slot.MoveButtonShouldShow);
        if (_isDropButtonNotNull) SetButtonState(DropButton, slot.Droppable && slot.DropButtonShouldShow);
    }

    protected virtual void SetButtonState(UIButton? targetButton, bool state)
    {
        if (!EngineObject.Exists(targetButton)) return;
        if (ManageButtonsMode == ManageButtonsModes.SetActive) targetButton!.SceneObject.SetActive(state);
        else targetButton!.Interactable = state;
    }

    public virtual void ToggleInventory()
    {
        if (InventoryIsOpen) CloseInventory();
        else OpenInventory();
    }

    public virtual void OpenInventory()
    {
        if (CloseList is not null)
            for (int i = 0; i < CloseList.Count; i++)
                InventoryEvent.Trigger(InventoryEventType.InventoryCloseRequest, null, "", null, 0, 0, CloseList[i]);
        var display = TargetInventoryDisplay;
        var inventory = display?.TargetInventory;
        var first = inventory is { Content.Length: > 0 } ? inventory.Content[0] : null;
        InventoryEvent.Trigger(InventoryEventType.InventoryOpens, null, display?.TargetInventoryName ?? "", first, 0, 0, display?.PlayerID ?? "");
        GameEvent.Trigger(GameManager.InventoryOpensEvent);
        InventoryIsOpen = true;
    }

    public virtual void CloseInventory()
    {
        var display = TargetInventoryDisplay;
        InventoryEvent.Trigger(InventoryEventType.InventoryCloses, null, display?.TargetInventoryName ?? "", null, 0, 0, display?.PlayerID ?? "");
        GameEvent.Trigger(GameManager.InventoryClosesEvent);
        InventoryIsOpen = false;
    }

    /// <summary>Equips the item when it can be; then uses it when the slot, as it now is, holds a usable item.</summary>
    public virtual void EquipOrUse()
    {
        var slot = LiveSlot;
        if (slot is null) return;
        if (slot.Equippable) slot.Equip();
        if (slot.Usable) slot.Use();
    }

    public virtual void Equip() => LiveSlot?.Equip();

    public virtual void Use() => LiveSlot?.Use();

    public virtual void UnEquip() => LiveSlot?.UnEquip();

    public virtual void Move() => LiveSlot?.Move();

    public virtual void Drop() => LiveSlot?.Drop();

    /// <summary>Opens the accessories popup on the selected weapon or equipment piece, when it has sockets.</summary>
    public virtual void Modify()
    {
        var item = LiveSlot?.CurrentItem;
        if (InventoryItem.IsNull(item)) return;
        if (item is not EquipmentItem equipment)
        {
            World.Log.Info("该物品不是可插槽的装备");
            return;
        }
        if (equipment.Sockets is null || equipment.Sockets.Count == 0)
        {
            World.Log.Info("该装备没有插槽");
            return;
        }
        var popup = UIManager.Instance?.PausePanel?.InventoryPage?.AccessoriesPopup;
        if (EngineObject.Exists(popup)) popup!.SetData(equipment);
    }
}
