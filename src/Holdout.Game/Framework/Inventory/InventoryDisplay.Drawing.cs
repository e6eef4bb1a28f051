using System.Numerics;
using Holdout.Engine;

namespace Holdout.Game.Framework.Inventories;

// Building the display's widgets:
//   display (UIRect, CanvasGroup, InventoryDisplay)
//     "Title"          UIText, when DisplayTitle
//     "Slots"          the grid (a GridLayoutGroup); one copy of the slot template per drawn slot, "Slot {i}"
//     "Slot Template"  the fallback template, inactive, built when no SlotTemplate is set
public partial class InventoryDisplay
{
    public const string TitleObjectName = "Title";
    public const string SlotContainerName = "Slots";
    public const string FallbackTemplateName = "Slot Template";
    public const string IconObjectName = "Slot Icon";
    public const string QuantityObjectName = "Slot Quantity";

    SceneObject? _slotContainer;
    SceneObject? _fallbackTemplate;
    UIText? _titleText;

    /// <summary>The object the slot widgets sit under.</summary>
    public SceneObject SlotContainer => _slotContainer ??= FindOrCreateChild(SlotContainerName);

    public UIText? TitleText => _titleText;

    float TitleSpace => DisplayTitle ? TitleFontSize + 6f : 0f;

    /// <summary>
    /// The full draw: the title, then the old slot widgets are destroyed at once and every slot is
    /// drawn anew from the template. Selection of a destroyed slot is gone with it.
    /// </summary>
    public virtual void RedrawInventoryDisplay()
    {
        var inventory = TargetInventory;
        int count = inventory?.Content.Length ?? 0;
        _drawnSlotCount = inventory is null ? -1 : count;
        DrawInventoryTitle();
        DestroySlots();
        LayOutGrid(count);
        for (int i = 0; i < count; i++) _slots.Add(null);
        for (int i = 0; i < count; i++) DrawSlot(i);
    }

    /// <summary>
    /// Draws slot <paramref name="i"/> from the template: background sprite (empty or filled),
    /// image type and white colour, parent display and index, ending with the slot's DrawIcon.
    /// An empty slot is skipped unless <see cref="DrawEmptySlots"/>.
    /// </summary>
    public virtual void DrawSlot(int i)
    {
        var inventory = TargetInventory;
        if (inventory is null || i < 0 || i >= inventory.Content.Length) return;
        var item = inventory.GetItem(i);
        if (item is null && !DrawEmptySlots) return;

        var template = EngineObject.Exists(SlotTemplate) ? SlotTemplate! : FallbackSlotTemplate();
        var slotObject = SceneObject.Instantiate(template, SlotContainer.Transform);
        slotObject.Name = "Slot " + i;
        var slot = slotObject.GetComponent<InventorySlot>();
        if (slot is null)
        {
            World.Log.Error($"Inventory display {Name}: the slot template {template.Name} has no InventorySlot");
            slotObject.DestroyNow();
            return;
        }
        PlaceSlot(slotObject, i);
        slot.ParentInventoryDisplay = this;
        slot.Index = i;
        var background = slot.Background ??= slotObject.GetComponent<UIImage>();
        if (background is not null)
        {
            background.Sprite = item is null ? EmptySlotImage : FilledSlotImage;
            background.ImageType = SlotImageType;
            background.Color = Color.White;
            slot.TargetGraphic ??= background;
        }
        OnSlotBackgroundDrawn(slot, item);
        while (_slots.Count <= i) _slots.Add(null);
        _slots[i] = slot;
        slotObject.SetActive(true);
        slot.DrawIcon(item, i);
    }

    /// <summary>The in-place update after a content change: every drawn slot gets its sprite and icon again.</summary>
    public virtual void UpdateInventoryContent()
    {
        for (int i = 0; i < _slots.Count; i++) UpdateSlot(i);
    }

    /// <summary>Sets the empty or filled sprite and redraws the icon; the background colour is left as it was.</summary>
    public virtual void UpdateSlot(int i)
    {
        var slot = GetSlot(i);
        if (slot is null) return;
        var item = TargetInventory?.GetItem(i);
        if (slot.Background is not null) slot.Background.Sprite = item is null ? EmptySlotImage : FilledSlotImage;
        slot.DrawIcon(item, i);
    }

    /// <summary>Shows <see cref="Title"/> above the slots in the title font, size, colour, alignment and offset.</summary>
    public virtual void DrawInventoryTitle()
    {
        if (!DisplayTitle)
        {
            _titleText?.SceneObject.SetActive(false);
            return;
        }
        if (!EngineObject.Exists(_titleText))
        {
            var titleObject = FindOrCreateChild(TitleObjectName);
            titleObject.Transform.SetSiblingIndex(0);
            _titleText = titleObject.GetComponent<UIText>() ?? titleObject.AddComponent<UIText>();
            _titleText.RaycastTarget = false;
        }
        _titleText!.SceneObject.SetActive(true);
        string text = Title;
        TranslateTitle(ref text);
        _titleText.Text = text;
        _titleText.Font = TitleFont;
        _titleText.FontSize = TitleFontSize;
        _titleText.Color = TitleColor;
        _titleText.Alignment = TitleAlignment;
        var rect = _titleText.GetComponent<UIRect>()!;
        rect.Pivot = Vector2.Zero;
        rect.PlaceInParent(new Vector2(Padding.Left, Padding.Top) + TitleOffset, new Vector2(GridSize(NumberOfSlotsDrawn).X, TitleFontSize + 4f));
    }

    /// <summary>
    /// The slot template built when none is set: a slot (background image, button) with the icon
    /// object centred on it and the quantity text under the icon object, spanning the slot less
    /// <see cref="QtyPadding"/>. Kept inactive under the display.
    /// </summary>
    public InventorySlot BuildFallbackSlotTemplate()
    {
        var existing = FindChild(FallbackTemplateName);
        if (existing is not null) existing.DestroyNow();
        var root = new SceneObject(FallbackTemplateName, Transform);
        root.SetActive(false);
        root.AddComponent<UIRect>().SizeDelta = SlotSize;
        var background = root.AddComponent<UIImage>();
        var slot = root.AddComponent<InventorySlot>();

        var iconObject = new SceneObject(IconObjectName, root.Transform);
        iconObject.AddComponent<UIRect>().SizeDelta = IconSize;
        var icon = iconObject.AddComponent<UIImage>();
        icon.RaycastTarget = false;

        var quantityObject = new SceneObject(QuantityObjectName, iconObject.Transform);
        quantityObject.AddComponent<UIRect>().SizeDelta = SlotSize - QtyPadding * 2f;
        var quantity = quantityObject.AddComponent<UIText>();
        quantity.RaycastTarget = false;
        quantity.Font = QtyFont;
        quantity.FontSize = QtyFontSize;
        quantity.Color = QtyColor;
        quantity.Alignment = QtyAlignment;

        slot.Background = background;
        slot.TargetGraphic = background;
        slot.IconImage = icon;
        slot.QuantityText = quantity;
        OnFallbackSlotTemplateBuilt(slot, iconObject);
        _fallbackTemplate = root;
        return slot;
    }

    /// <summary>The game's extension files may turn <paramref name="title"/> into the text shown (a translation).</summary>
    partial void TranslateTitle(ref string title);

    /// <summary>The game's extension files may tint a slot here (its background is set, its icon not yet drawn).</summary>
    partial void OnSlotBackgroundDrawn(InventorySlot slot, InventoryItem? item);

    /// <summary>The game's extension files may add widgets to the fallback template here, under the icon object.</summary>
    partial void OnFallbackSlotTemplateBuilt(InventorySlot slot, SceneObject iconObject);

    // ---- helpers -----------------------------------------------------------------------------------

    int NumberOfSlotsDrawn => Math.Max(_drawnSlotCount, 0);

    SceneObject FallbackSlotTemplate()
    {
        if (!EngineObject.Exists(_fallbackTemplate)) BuildFallbackSlotTemplate();
        return _fallbackTemplate!;
    }

    void DestroySlots()
    {
        _slots.Clear();
        var container = SlotContainer.Transform;
        for (int i = container.ChildCount - 1; i >= 0; i--) container.GetChild(i).SceneObject.DestroyNow();
    }

    int Columns => Math.Max(1, NumberOfColumns);

    Vector2 GridSize(int count)
    {
        int columns = Math.Min(Columns, Math.Max(count, 1));
        int rows = (count + Columns - 1) / Columns;
        return new Vector2(
            columns * SlotSize.X + Math.Max(0, columns - 1) * SlotMargin.X,
            rows * SlotSize.Y + Math.Max(0, rows - 1) * SlotMargin.Y);
    }

    /// <summary>The slots' grid layout on the slot container, set to the display's slot size, margin and columns.</summary>
    GridLayoutGroup SlotGrid()
    {
        var container = SlotContainer;
        var grid = container.GetComponent<GridLayoutGroup>() ?? container.AddComponent<GridLayoutGroup>();
        grid.CellSize = SlotSize;
        grid.Spacing = SlotMargin;
        grid.ConstraintCount = Columns;
        // Without empty slots each drawn slot keeps the cell of its index, which the group would close up.
        grid.Enabled = DrawEmptySlots;
        return grid;
    }

    void LayOutGrid(int count)
    {
        var grid = GridSize(count);
        var containerRect = SlotContainer.GetComponent<UIRect>()!;
        containerRect.Pivot = Vector2.Zero;
        containerRect.PlaceInParent(new Vector2(Padding.Left, Padding.Top + TitleSpace), grid);
        SlotGrid();
        if (!ResizeToFit) return;
        var rect = GetComponent<UIRect>();
        rect?.SetSize(new Vector2(grid.X + Padding.Horizontal, grid.Y + TitleSpace + Padding.Vertical));
    }

    /// <summary>Puts slot <paramref name="i"/> into its grid cell at once, so it is where it belongs before the next layout pass.</summary>
    void PlaceSlot(SceneObject slotObject, int i)
    {
        var rect = slotObject.GetComponent<UIRect>() ?? slotObject.AddComponent<UIRect>();
        var grid = SlotGrid();
        rect.PlaceInParent(grid.CellPosition(i, Columns), SlotSize);
    }

    SceneObject? FindChild(string name)
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.Name == name) return child;
        }
        return null;
    }

    SceneObject FindOrCreateChild(string name)
    {
        var child = FindChild(name);
        if (child is not null) return child;
        child = new SceneObject(name, Transform);
        child.AddComponent<UIRect>();
        return child;
    }
}
