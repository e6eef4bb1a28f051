using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.UI;

namespace Holdout.Content.Scenes;

// The panel's sizes and the inventory displays' slot look.
public static partial class PausePanelBuilder
{
    const int HotbarSortOrder = 5;
    const float Gap = 8f;
    const float ButtonHeight = 36f;
    const float TabsWidth = 260f;
    const float CloseWidth = 140f;
    const float HeaderTitleWidth = 808f;
    const float PagesHeight = 636f;
    const float PortraitViewHeight = 5f;
    static readonly Vector2 WindowSize = new(1248f, 700f);

    /// <summary>How one inventory's display looks: every value named, variants by <c>with</c>.</summary>
    public sealed record DisplayLook
    {
        public string ObjectName { get; init; } = "";
        public string InventoryName { get; init; } = "";
        public string PlayerId { get; init; } = PlayerInventories.PlayerID;

        /// <summary>The title's term; "Inventory_" + the inventory name when empty.</summary>
        public string TitleTerm { get; init; } = "";
        public int Columns { get; init; } = 1;
        public Vector2 SlotSize { get; init; } = new(58f, 58f);
        public Vector2 IconSize { get; init; } = new(40f, 40f);
        public float Padding { get; init; } = 6f;
        public float SlotGap { get; init; } = 6f;
        public int TitleSize { get; init; } = 13;
        public bool HideOnStart { get; init; }

        /// <summary>Off where a grid layout gives the display its size.</summary>
        public bool ResizeToFit { get; init; } = true;
    }

    static class DisplayLooks
    {
        public static readonly DisplayLook Gear = new() { ResizeToFit = false };
        // Item pictures are square: the weapon's fits the slot's height, the others leave the corners to the texts.
        public static readonly DisplayLook Weapon = new() { SlotSize = new Vector2(146f, 64f), IconSize = new Vector2(58f, 58f) };
        public static readonly DisplayLook Main = new() { Columns = 6, IconSize = new Vector2(40f, 40f), Padding = 8f, TitleSize = 16, HideOnStart = true };
        public static readonly DisplayLook Hotbar = new() { Columns = PlayerInventories.HotbarSlots, IconSize = new Vector2(40f, 40f) };
        public static readonly DisplayLook Other = Main with { Columns = 7 };
    }

    static readonly Color EmptySlotTint = new(0.2f, 0.22f, 0.26f);
    static readonly Color FilledSlotTint = new(0.5f, 0.53f, 0.6f);

    /// <summary>
    /// A display with the game's slot look: titled by its term, slots shaded by their item's
    /// rarity, weight (lower left), price (upper right) and quantity (lower right) texts, and the
    /// quick equip on a right or double click.
    /// </summary>
    static InventoryDisplay Display(Transform parent, DisplayLook look)
    {
        var obj = Widgets.Node(parent, look.ObjectName, new Placement { Anchor = Placement.TopLeft, Size = look.SlotSize });
        var display = obj.AddComponent<InventoryDisplay>();
        display.TargetInventoryName = look.InventoryName;
        display.PlayerID = look.PlayerId;
        display.NumberOfColumns = look.Columns;
        display.SlotSize = look.SlotSize;
        display.SlotMargin = new Vector2(look.SlotGap);
        display.IconSize = look.IconSize;
        display.Padding = UIPadding.All(look.Padding);
        display.ResizeToFit = look.ResizeToFit;
        display.HideOnStart = look.HideOnStart;
        display.Title = look.TitleTerm.Length > 0 ? look.TitleTerm : "Inventory_" + look.InventoryName;
        display.TitleFontSize = look.TitleSize;
        display.TitleColor = look.TitleSize < 16 ? Palette.DimText : Palette.Text;
        display.QtyFontSize = 12;
        display.QtyPadding = new Vector2(4f, 3f);
        display.EmptySlotImage = new Sprite("SlotEmpty", (int)look.SlotSize.X, (int)look.SlotSize.Y) { Tint = EmptySlotTint };
        display.FilledSlotImage = new Sprite("SlotFilled", (int)look.SlotSize.X, (int)look.SlotSize.Y) { Tint = FilledSlotTint };
        var slot = display.BuildFallbackSlotTemplate();
        slot.NormalTint = new Color(0.85f, 0.85f, 0.85f);
        slot.HoveredTint = Color.White;
        slot.SelectedTint = new Color(1f, 0.93f, 0.65f);
        slot.PressedTint = new Color(0.7f, 0.7f, 0.7f);
        slot.SceneObject.AddComponent<SlotQuickEquip>();
        return display;
    }

    /// <summary>A button of a bar, sized for a row that does not share its width out.</summary>
    static UIButton BarButton(Transform parent, string name, string label, float width) =>
        Widgets.Button(parent, name, new Placement { Size = new Vector2(width, ButtonHeight) }, label);

    /// <summary>A row of buttons of one height.</summary>
    static SceneObject ButtonRow(Transform parent, string name, float width, bool shareWidth)
    {
        var row = Widgets.Node(parent, name, new Placement { Size = new Vector2(width, ButtonHeight) });
        Widgets.Row(row, spacing: Gap, shareWidth: shareWidth);
        return row;
    }

    /// <summary>A column that stacks its children at their own sizes, left-aligned.</summary>
    static SceneObject Stack(Transform parent, string name, Vector2 size, float spacing)
    {
        var obj = Widgets.Node(parent, name, new Placement { Size = size });
        var column = obj.AddComponent<VerticalLayoutGroup>();
        column.Spacing = spacing;
        return obj;
    }
}
