using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.UI;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>
/// The inventory screen of the player's inventories (made by <see cref="PlayerInventories"/>):
/// the main inventory's grid on the left, the weapon slot and the eight equipment slots on the
/// right, an info line for the selected item with the controls under the grid, all under one
/// hidden <see cref="InventoryScreen"/>; and the toggle (the "Inventory" button, I or Tab)
/// carried by the player.
/// </summary>
public static class InventoryPanelBuilder
{
    public const string ScreenName = "InventoryScreen";
    public const string DisplayName = "InventoryDisplay";
    public const string EquipmentPanelName = "EquipmentPanel";
    public const string InfoPanelName = "ItemInfo";
    public const string ToggleName = "InventoryInput";

    /// <summary>An equipment display is named after its inventory plus this.</summary>
    public const string DisplaySuffix = "Display";
    public const int Slots = PlayerInventories.MainInventorySlots;
    public const int Columns = 6;

    public const string Hint = "E, right-click or double-click: equip / unequip \u00B7 I close \u00B7 F5 reload arena";

    public static readonly Color PanelColor = new(0.07f, 0.08f, 0.1f, 0.92f);

    /// <summary>Top left of the main grid: below the HUD's status plate.</summary>
    static readonly Vector2 MainTopLeft = new(20f, 128f);

    /// <summary>The equipment panel's top right, from the screen's top right: clear of the stats overlay (F3).</summary>
    static readonly Vector2 EquipmentTopRight = new(-286f, 128f);

    static readonly Vector2 MainSlotSize = new(64f, 64f);
    static readonly Vector2 GearSlotSize = new(58f, 58f);
    static readonly Vector2 WeaponSlotSize = new(146f, 64f);
    const float Gap = 6f;
    const float DisplayPadding = 6f;
    const int GearColumns = 4;
    const int GearTitleSize = 13;

    public sealed class Parts
    {
        public required InventoryScreen Screen { get; init; }
        public required InventoryDisplay Display { get; init; }
        public required InventoryDisplay WeaponDisplay { get; init; }

        /// <summary>The eight equipment displays, in <see cref="PlayerInventories.EquipmentInventoryNames"/> order.</summary>
        public required IReadOnlyList<InventoryDisplay> EquipmentDisplays { get; init; }

        public required UIText Info { get; init; }
    }

    /// <summary>
    /// Builds the screen for the inventories of <paramref name="playerTemplate"/>'s player and puts
    /// the toggle under the template. The toggle rides on the player so that it runs after the
    /// player's pause input in a frame: Esc with the inventory open then closes the inventory
    /// rather than opening the pause menu.
    /// </summary>
    public static Parts Build(Character playerTemplate)
    {
        string playerId = playerTemplate.PlayerID;
        var canvas = UiParts.Canvas("InventoryUI", sortOrder: 10);
        var root = new SceneObject(ScreenName, canvas.Transform) { Layer = Layers.UI };
        root.AddComponent<UIRect>().StretchToParent();
        var screen = root.AddComponent<InventoryScreen>();
        screen.PlayerID = playerId;
        screen.MainInventoryName = PlayerInventories.MainInventoryName;

        var main = Display(root.Transform, DisplayName, PlayerInventories.MainInventoryName, playerId, Columns, MainSlotSize, new Vector2(36f, 36f), 12f, 18);
        var mainRect = main.GetComponent<UIRect>()!;
        Anchor(mainRect, Vector2.Zero, MainTopLeft);
        main.HideOnStart = true;
        main.SceneObject.AddComponent<UIImage>().Color = PanelColor;

        var (weapon, gear) = EquipmentPanel(root.Transform, playerId);
        var info = InfoPanel(root.Transform, MainTopLeft + new Vector2(0f, MainPanelSize.Y + 8f), MainPanelSize.X);

        screen.Displays.Add(main);
        screen.Displays.Add(weapon);
        screen.Displays.AddRange(gear);
        info.SceneObject.AddComponent<SelectedItemInfo>().Screen = screen;

        var toggleObject = new SceneObject(ToggleName, playerTemplate.Transform);
        var toggle = toggleObject.AddComponent<InventoryInputHandler>();
        toggle.PlayerID = playerId;
        toggle.TargetInventoryDisplay = main;
        return new Parts { Screen = screen, Display = main, WeaponDisplay = weapon, EquipmentDisplays = gear, Info = info };
    }

    /// <summary>The main grid's size once drawn (the display sizes itself to fit).</summary>
    public static Vector2 MainPanelSize => DisplaySize(Columns, (Slots + Columns - 1) / Columns, MainSlotSize, 12f, 18);

    /// <summary>The weapon slot on a row of its own, then the eight equipment slots four to a row, each with its title.</summary>
    static (InventoryDisplay Weapon, List<InventoryDisplay> Gear) EquipmentPanel(Transform parent, string playerId)
    {
        var gearSize = DisplaySize(1, 1, GearSlotSize, DisplayPadding, GearTitleSize);
        var weaponSize = DisplaySize(1, 1, WeaponSlotSize, DisplayPadding, GearTitleSize);
        const float inset = 10f, titleHeight = 26f;
        float width = GearColumns * gearSize.X + (GearColumns - 1) * Gap + inset * 2f;
        float height = titleHeight + weaponSize.Y + Gap + 2f * gearSize.Y + Gap + inset * 2f;

        var panel = UiParts.Plate(parent, EquipmentPanelName, new Vector2(1f, 0f), EquipmentTopRight, new Vector2(width, height), PanelColor);
        var t = panel.Transform;
        UiParts.Label(t, "Title", Vector2.Zero, new Vector2(inset + DisplayPadding, inset), new Vector2(width - 2f * inset, 22f), 18, UiParts.TextColor, text: "Equipment");

        float top = inset + titleHeight;
        var weapon = Display(t, PlayerInventories.WeaponInventoryName + DisplaySuffix, PlayerInventories.WeaponInventoryName, playerId, 1, WeaponSlotSize, new Vector2(84f, 84f), DisplayPadding, GearTitleSize);
        Anchor(weapon.GetComponent<UIRect>()!, Vector2.Zero, new Vector2(inset, top));

        var gear = new List<InventoryDisplay>();
        var names = PlayerInventories.EquipmentInventoryNames;
        for (int i = 0; i < names.Length; i++)
        {
            int column = i % GearColumns, row = i / GearColumns;
            var display = Display(t, names[i] + DisplaySuffix, names[i], playerId, 1, GearSlotSize, new Vector2(40f, 40f), DisplayPadding, GearTitleSize);
            var offset = new Vector2(inset + column * (gearSize.X + Gap), top + weaponSize.Y + Gap + row * (gearSize.Y + Gap));
            Anchor(display.GetComponent<UIRect>()!, Vector2.Zero, offset);
            gear.Add(display);
        }
        return (weapon, gear);
    }

    /// <summary>A plate under the main grid: the selected item's name, grade, weight and price, its short text, then the controls.</summary>
    static UIText InfoPanel(Transform parent, Vector2 topLeft, float width)
    {
        var plate = UiParts.Plate(parent, InfoPanelName, Vector2.Zero, topLeft, new Vector2(width, 66f), PanelColor);
        var info = UiParts.Label(plate.Transform, "Text", Vector2.Zero, new Vector2(12f, 8f), new Vector2(width - 24f, 36f), 14, UiParts.TextColor);
        UiParts.Label(plate.Transform, "Hint", new Vector2(0f, 1f), new Vector2(12f, -8f), new Vector2(width - 24f, 16f), 12, UiParts.DimTextColor, text: Hint);
        return info;
    }

    /// <summary>
    /// A display of one inventory with the game's slot look: titled by the inventory's term, slots
    /// shaded by their item's rarity, weight (lower left), price (upper right) and quantity (lower
    /// right) texts, and the quick equip on right or double click.
    /// </summary>
    static InventoryDisplay Display(Transform parent, string objectName, string inventoryName, string playerId,
        int columns, Vector2 slotSize, Vector2 iconSize, float padding, int titleSize)
    {
        var obj = new SceneObject(objectName, parent) { Layer = Layers.UI };
        obj.AddComponent<UIRect>();
        var display = obj.AddComponent<InventoryDisplay>();
        display.TargetInventoryName = inventoryName;
        display.PlayerID = playerId;
        display.NumberOfColumns = columns;
        display.SlotSize = slotSize;
        display.SlotMargin = new Vector2(Gap, Gap);
        display.IconSize = iconSize;
        display.Padding = UIPadding.All(padding);
        display.Title = "Inventory_" + inventoryName;
        display.TitleFontSize = titleSize;
        display.TitleColor = titleSize < 16 ? UiParts.DimTextColor : UiParts.TextColor;
        display.QtyFontSize = 12;
        display.QtyPadding = new Vector2(4f, 3f);
        int w = (int)slotSize.X, h = (int)slotSize.Y;
        display.EmptySlotImage = new Sprite("SlotEmpty", w, h) { Tint = new Color(0.2f, 0.22f, 0.26f) };
        display.FilledSlotImage = new Sprite("SlotFilled", w, h) { Tint = new Color(0.5f, 0.53f, 0.6f) };
        var slot = display.BuildFallbackSlotTemplate();
        slot.NormalTint = new Color(0.85f, 0.85f, 0.85f);
        slot.HoveredTint = Color.White;
        slot.SelectedTint = new Color(1f, 0.93f, 0.65f);
        slot.PressedTint = new Color(0.7f, 0.7f, 0.7f);
        slot.SceneObject.AddComponent<SlotQuickEquip>();
        return display;
    }

    static Vector2 DisplaySize(int columns, int rows, Vector2 slotSize, float padding, int titleSize) => new(
        columns * slotSize.X + (columns - 1) * Gap + 2f * padding,
        rows * slotSize.Y + (rows - 1) * Gap + 2f * padding + titleSize + 6f);

    /// <summary>Places a display by its top left corner; its size is the display's own (it resizes to fit).</summary>
    static void Anchor(UIRect rect, Vector2 anchor, Vector2 offset)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = offset;
    }
}
