using System.Globalization;
using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// One slot widget of an <see cref="InventoryDisplay"/>: a selectable button showing the item at
/// <see cref="Index"/> of the display's inventory. Selecting it raises Select, clicking it Click;
/// its requests (<see cref="Equip"/>, <see cref="Use"/>, ...) raise the matching request for its
/// item, which the inventory carries out. A disabled slot (not interactable, or in a closed
/// display) does nothing.
///
/// Partial: the game adds its own texts (weight, price) in extension files.
/// </summary>
public partial class InventorySlot : UIButton
{
    public InventoryDisplay? ParentInventoryDisplay;
    public int Index;

    /// <summary>The slot's own image: the empty or filled sprite, tinted.</summary>
    public UIImage? Background;

    /// <summary>The item's icon, on an object of its own that is hidden for an empty slot.</summary>
    public UIImage? IconImage;

    public UIText? QuantityText;

    public Inventory? ParentInventory => ParentInventoryDisplay?.TargetInventory;

    /// <summary>The item of the slot's inventory at <see cref="Index"/>, or none.</summary>
    public InventoryItem? CurrentItem => ParentInventory?.GetItem(Index);

    /// <summary>The slot's pivot in screen pixels (origin top left), z 0.</summary>
    public Vector3 Position => GetComponent<UIRect>() is { } rect ? new Vector3(rect.Position, 0f) : Vector3.Zero;

    public bool SlotEnabled => IsInteractable();

    public void EnableSlot() => Interactable = true;

    public void DisableSlot() => Interactable = false;

    // ---- what the item allows (each false for an empty slot) -------------------------------------

    public bool Usable => CurrentItem is { IsUsable: true };

    /// <summary>Equippable items of a main inventory; an item already in an equipment inventory is not.</summary>
    public bool Equippable => CurrentItem is { IsEquippable: true } && ParentInventory is { InventoryType: Inventory.InventoryTypes.Main };

    /// <summary>The slot's inventory is an equipment inventory and the slot holds an item.</summary>
    public bool Unequippable => CurrentItem is not null && ParentInventory is { InventoryType: Inventory.InventoryTypes.Equipment };

    public bool Movable => CurrentItem is { Movable: true };

    public bool Droppable => CurrentItem is { Droppable: true };

    public bool UseButtonShouldShow => CurrentItem is { ShowUseButton: true };
    public bool EquipButtonShouldShow => CurrentItem is { ShowEquipButton: true };
    public bool EquipUseButtonShouldShow => CurrentItem is { ShowEquipUseButton: true };
    public bool UnequipButtonShouldShow => CurrentItem is { ShowUnequipButton: true };
    public bool MoveButtonShouldShow => CurrentItem is { ShowMoveButton: true };
    public bool DropButtonShouldShow => CurrentItem is { ShowDropButton: true };

    // ---- requests --------------------------------------------------------------------------------

    public virtual void Equip()
    {
        if (IsInteractable() && Equippable) RaiseForItem(InventoryEventType.EquipRequest);
    }

    public virtual void Use()
    {
        if (IsInteractable() && Usable) RaiseForItem(InventoryEventType.UseRequest);
    }

    public virtual void UnEquip()
    {
        if (IsInteractable() && Unequippable) RaiseForItem(InventoryEventType.UnEquipRequest);
    }

    /// <summary>Starts the display's move: the next slot clicked (of any display of this player) receives the item.</summary>
    public virtual void Move()
    {
        if (IsInteractable() && Movable) RaiseForItem(InventoryEventType.Move);
    }

    public virtual void Drop()
    {
        if (IsInteractable() && Droppable) RaiseForItem(InventoryEventType.Drop);
    }

    // ---- drawing ---------------------------------------------------------------------------------

    /// <summary>Shows the quantity only from 2 units up.</summary>
    public virtual void SetQuantity(int quantity)
    {
        if (QuantityText is null) return;
        QuantityText.Text = quantity >= 2 ? quantity.ToString(CultureInfo.InvariantCulture) : "";
    }

    /// <summary>
    /// Shows <paramref name="item"/>'s icon at the display's icon size and its quantity; hides the
    /// icon object (and whatever sits under it) for an empty slot. Does nothing without a display.
    /// </summary>
    public virtual void DrawIcon(InventoryItem? item, int index)
    {
        var display = ParentInventoryDisplay;
        if (display is null) return;
        if (InventoryItem.IsNull(item))
        {
            IconImage?.SceneObject.SetActive(false);
            return;
        }
        if (IconImage is not null)
        {
            IconImage.SceneObject.SetActive(true);
            IconImage.Sprite = item!.Icon;
            IconImage.UIRect?.SetSize(display.IconSize);
        }
        SetQuantity(item!.Quantity);
        OnIconDrawn(item, index);
    }

    /// <summary>The game's extension files may draw more of a filled slot here (proportions, extra texts).</summary>
    partial void OnIconDrawn(InventoryItem item, int index);

    // ---- selection and clicks ----------------------------------------------------------------------

    protected override void OnSelected()
    {
        base.OnSelected();
        if (ParentInventoryDisplay is not null) RaiseForItem(InventoryEventType.Select);
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        if (eventData.Button == PointerButton.Left && IsInteractable() && ParentInventoryDisplay is not null)
            RaiseForItem(InventoryEventType.Click);
    }

    void RaiseForItem(InventoryEventType type)
    {
        var display = ParentInventoryDisplay;
        if (display is null) return;
        InventoryEvent.Trigger(type, this, display.TargetInventoryName, CurrentItem, 0, Index, display.PlayerID);
    }
}
