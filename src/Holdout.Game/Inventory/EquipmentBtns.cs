using Holdout.Engine;
using Holdout.Game.Framework.Inventories;

namespace Holdout.Game.Items;

/// <summary>
/// The one Unequip button of the equipment area, serving several equipment displays at once:
/// shown exactly while the player has selected, in one of them, an equipped item that may be
/// taken off.
/// </summary>
public class EquipmentBtns : Component
{
    public List<InventoryDisplay> TargetDisplayList = new();

    public UIButton? UnEquipBtn;

    /// <summary>The last selected slot that belongs to one of the displays; a destroyed one reads as none.</summary>
    public virtual InventorySlot? CurrentlySelectedInventorySlot { get; set; }

    SceneObject? _currentlySelectedObject;

    protected InventorySlot? LiveSlot => CurrentlySelectedInventorySlot is { } slot && EngineObject.Exists(slot) ? slot : null;

    protected override void OnFrame()
    {
        CheckCurrentlySelectedSlot();
        HandleButtons();
    }

    protected virtual void CheckCurrentlySelectedSlot()
    {
        _currentlySelectedObject = World.UI.SelectedObject;
        var slot = _currentlySelectedObject?.GetComponent<InventorySlot>();
        var parent = slot?.ParentInventoryDisplay;
        if (parent is null || TargetDisplayList is null) return;
        for (int i = 0; i < TargetDisplayList.Count; i++)
        {
            var display = TargetDisplayList[i];
            if (display is null || display.TargetInventoryName != parent.TargetInventoryName || display.PlayerID != parent.PlayerID) continue;
            CurrentlySelectedInventorySlot = slot;
            return;
        }
    }

    protected virtual void HandleButtons()
    {
        var slot = LiveSlot;
        SetButtonState(UnEquipBtn, slot is not null && slot.Unequippable && slot.UnequipButtonShouldShow);
    }

    protected virtual void SetButtonState(UIButton? targetButton, bool state)
    {
        if (EngineObject.Exists(targetButton)) targetButton!.SceneObject.SetActive(state);
    }

    public virtual void UnEquip() => LiveSlot?.UnEquip();
}
