using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Tools;

namespace Holdout.Game.Framework.Inventories;

/// <summary>
/// Shows one inventory (<see cref="TargetInventoryName"/> of <see cref="PlayerID"/>) as a grid of
/// <see cref="InventorySlot"/>s under its own rect. Headless: it builds and updates widgets, the
/// desktop paints them. It draws everything when it starts, on Redraw and on InventoryLoaded for
/// its inventory; after ContentChanged it updates its slots in place. InventoryOpens and
/// InventoryCloses for its inventory show and hide it (through its canvas group, so it keeps
/// listening while hidden). It also runs the move flow: a slot's Move, then a click on the slot
/// (of any display of the same player) that receives the item.
///
/// Partial: the game changes the title text, the slot tint and the fallback template through the
/// hooks in InventoryDisplay.Drawing.cs.
/// </summary>
public partial class InventoryDisplay : Component, EventListener<InventoryEvent>
{
    public string TargetInventoryName = "MainInventory";
    public string PlayerID = "Player1";

    // Layout
    public int NumberOfColumns = 5;
    public Vector2 SlotSize = new(50f, 50f);
    public Vector2 SlotMargin = new(5f, 5f);
    public UIPadding Padding = UIPadding.All(10f);
    public Vector2 IconSize = new(30f, 30f);

    /// <summary>Sizes the display's rect to hold its title and slot grid.</summary>
    public bool ResizeToFit = true;

    // Slots
    /// <summary>An object carrying an <see cref="InventorySlot"/> that every slot is copied from; none builds a plain one.</summary>
    public SceneObject? SlotTemplate;

    /// <summary>Off: empty slots get no widget at all.</summary>
    public bool DrawEmptySlots = true;

    public Sprite? EmptySlotImage;
    public Sprite? FilledSlotImage;
    public ImageType SlotImageType = ImageType.Simple;

    // Quantity text
    public string QtyFont = "";
    public int QtyFontSize = 12;
    public Color QtyColor = Color.White;

    /// <summary>The gap between the quantity text and the slot's edges, on each side.</summary>
    public Vector2 QtyPadding = new(3f, 3f);

    public TextAlignment QtyAlignment = TextAlignment.LowerRight;

    // Title
    public bool DisplayTitle = true;
    public string Title = "";
    public string TitleFont = "";
    public int TitleFontSize = 16;
    public Color TitleColor = Color.White;
    public Vector2 TitleOffset;
    public TextAlignment TitleAlignment = TextAlignment.UpperLeft;

    /// <summary>Starts hidden until an InventoryOpens for its inventory.</summary>
    public bool HideOnStart;

    readonly List<InventorySlot?> _slots = new();
    Inventory? _inventory;
    int _drawnSlotCount = -1;
    CanvasGroup? _canvasGroup;

    /// <summary>The displayed inventory (looked up by name and player id), or none.</summary>
    public Inventory? TargetInventory
    {
        get
        {
            if (!EngineObject.Exists(_inventory) || !_inventory!.IsActiveAndEnabled
                || _inventory.Name != TargetInventoryName || _inventory.PlayerID != PlayerID)
                _inventory = Inventory.FindInventory(TargetInventoryName, PlayerID);
            return _inventory;
        }
    }

    /// <summary>The slot widgets by inventory index; an entry is none where an empty slot is not drawn.</summary>
    public IReadOnlyList<InventorySlot?> Slots => _slots;

    /// <summary>The slot widget of inventory slot <paramref name="index"/>, or none.</summary>
    public InventorySlot? GetSlot(int index) =>
        index >= 0 && index < _slots.Count && EngineObject.Exists(_slots[index]) ? _slots[index] : null;

    public bool IsOpen { get; private set; } = true;

    protected override void OnCreated()
    {
        if (GetComponent<UIRect>() is null) SceneObject.AddComponent<UIRect>();
        _canvasGroup = GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
    }

    protected override void OnEnabled() => EventBus.AddListener<InventoryEvent>(this);

    protected override void OnDisabled()
    {
        EventBus.RemoveListener<InventoryEvent>(this);
        InventoryMoveFlow.Cancel(this);
    }

    protected override void OnStarted()
    {
        RedrawInventoryDisplay();
        if (HideOnStart) Close();
    }

    /// <summary>Shows the named inventory of this display's player and redraws; "" leaves no target and no slots.</summary>
    public virtual void ChangeTargetInventory(string? inventoryName)
    {
        TargetInventoryName = inventoryName ?? "";
        _inventory = null;
        RedrawInventoryDisplay();
    }

    public virtual void Open() => SetOpen(true);

    public virtual void Close() => SetOpen(false);

    void SetOpen(bool open)
    {
        IsOpen = open;
        if (_canvasGroup is null) return;
        _canvasGroup.Alpha = open ? 1f : 0f;
        _canvasGroup.Interactable = open;
        _canvasGroup.BlocksRaycasts = open;
    }

    public virtual void OnEvent(InventoryEvent e)
    {
        switch (e.InventoryEventType)
        {
            case InventoryEventType.Move:
                if (IsMine(e)) InventoryMoveFlow.Begin(this, e.Index);
                return;
            case InventoryEventType.Click:
                if (e.Slot is not null && ReferenceEquals(e.Slot.ParentInventoryDisplay, this)) InventoryMoveFlow.Complete(this, e.Index);
                return;
        }
        if (!e.IsFor(TargetInventoryName, PlayerID)) return;
        switch (e.InventoryEventType)
        {
            case InventoryEventType.Redraw:
            case InventoryEventType.InventoryLoaded:
                RedrawInventoryDisplay();
                break;
            case InventoryEventType.ContentChanged:
                if (!DrawEmptySlots || TargetInventory?.Content.Length != _drawnSlotCount) RedrawInventoryDisplay();
                else UpdateInventoryContent();
                break;
            case InventoryEventType.InventoryOpens:
                Open();
                break;
            case InventoryEventType.InventoryCloses:
                Close();
                break;
        }
    }

    bool IsMine(InventoryEvent e) =>
        e.Slot is not null ? ReferenceEquals(e.Slot.ParentInventoryDisplay, this) : e.IsFor(TargetInventoryName, PlayerID);
}
