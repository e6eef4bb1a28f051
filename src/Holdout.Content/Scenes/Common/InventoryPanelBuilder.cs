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

    /// <summary>How one inventory's display looks: its columns, slot and icon sizes, padding and title size.</summary>
    sealed record DisplayLook
    {
        public int Columns { get; init; } = 1;
        public required Vector2 SlotSize { get; init; }
        public required Vector2 IconSize { get; init; }
        public float Padding { get; init; } = 6f;
        public int TitleSize { get; init; } = 13;
    }

    static readonly DisplayLook MainLook = new() { Columns = Columns, SlotSize = new(64f, 64f), IconSize = new(36f, 36f), Padding = 12f, TitleSize = 18 };
    static readonly DisplayLook WeaponLook = new() { SlotSize = new(146f, 64f), IconSize = new(84f, 84f) };
    static readonly DisplayLook GearLook = new() { SlotSize = new(58f, 58f), IconSize = new(40f, 40f) };

    /// <summary>Between two slots, two displays and the rows of the equipment panel.</summary>
    const float Gap = 6f;

    /// <summary>Equipment displays to a row.</summary>
    const int GearColumns = 4;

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
        var canvas = Widgets.Canvas("InventoryUI", sortOrder: 10);
        var root = new SceneObject(ScreenName, canvas.Transform) { Layer = Layers.UI };
        root.AddComponent<UIRect>().StretchToParent();
        var screen = root.AddComponent<InventoryScreen>();
        screen.PlayerID = playerId;
        screen.MainInventoryName = PlayerInventories.MainInventoryName;

        // The main grid below the HUD's status plate with the info line under it; the equipment
        // panel at the right, clear of the stats overlay (F3).
        var left = Widgets.Node(root.Transform, "MainColumn", new Placement { Anchor = Placement.TopLeft, Offset = new Vector2(20f, 128f), Size = Vector2.Zero });
        FitAcross(Widgets.Column(left, spacing: 8f, default));
        var main = Display(left.Transform, DisplayName, PlayerInventories.MainInventoryName, MainLook);
        main.HideOnStart = true;
        main.SceneObject.AddComponent<UIImage>().Color = PanelColor;
        var info = InfoPanel(left.Transform);
        var (weapon, gear) = EquipmentPanel(root.Transform);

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

    /// <summary>The column, already as tall as its stack, grows as wide as its widest child too.</summary>
    static void FitAcross(VerticalLayoutGroup column) => column.ResizeAcrossToFitChildren = true;

    /// <summary>The weapon slot on a row of its own, then the eight equipment slots four to a row, each with its title.</summary>
    static (InventoryDisplay Weapon, List<InventoryDisplay> Gear) EquipmentPanel(Transform parent)
    {
        var placement = new Placement { Anchor = Placement.TopRight, Offset = new Vector2(-286f, 128f), Size = Vector2.Zero };
        var panel = Widgets.Image(parent, EquipmentPanelName, placement, PanelColor);
        FitAcross(Widgets.Column(panel.SceneObject, spacing: Gap, UIPadding.All(10f)));
        var t = panel.Transform;
        // The title lines up with the slots, inside the displays' own padding.
        Widgets.Text(Widgets.Indented(t, "TitleLine", WeaponLook.Padding), "Title", Placement.Line(20f), Palette.PanelTitle, "Equipment");
        var weapon = Display(t, PlayerInventories.WeaponInventoryName + DisplaySuffix, PlayerInventories.WeaponInventoryName, WeaponLook);

        var gear = new List<InventoryDisplay>();
        var names = PlayerInventories.EquipmentInventoryNames;
        Transform? row = null;
        for (int i = 0; i < names.Length; i++)
        {
            if (i % GearColumns == 0)
            {
                row = Widgets.Node(t, "GearRow" + (i / GearColumns + 1), Placement.Line(0f)).Transform;
                Widgets.FittedRow(row.SceneObject, Gap);
            }
            gear.Add(Display(row!, names[i] + DisplaySuffix, names[i], GearLook));
        }
        return (weapon, gear);
    }

    /// <summary>A plate under the main grid: the selected item's name, grade, weight and price, its short text, then the controls.</summary>
    static UIText InfoPanel(Transform parent)
    {
        var plate = Widgets.Image(parent, InfoPanelName, Placement.Line(0f), PanelColor);
        Widgets.Column(plate.SceneObject, spacing: 0f, new UIPadding { Left = 12f, Right = 12f, Top = 8f, Bottom = 8f });
        var info = Widgets.Text(plate.Transform, "Text", Placement.Line(34f), Palette.Info);
        Widgets.Text(plate.Transform, "Hint", Placement.Line(16f), Palette.Hint, Hint);
        return info;
    }

    /// <summary>
    /// A display of one inventory with the game's slot look: titled by the inventory's term, slots
    /// shaded by their item's rarity, weight (lower left), price (upper right) and quantity (lower
    /// right) texts, and the quick equip on right or double click.
    /// </summary>
    static InventoryDisplay Display(Transform parent, string objectName, string inventoryName, DisplayLook look)
    {
        var obj = new SceneObject(objectName, parent) { Layer = Layers.UI };
        obj.AddComponent<UIRect>();
        var display = obj.AddComponent<InventoryDisplay>();
        display.TargetInventoryName = inventoryName;
        display.PlayerID = PlayerInventories.PlayerID;
        display.NumberOfColumns = look.Columns;
        display.SlotSize = look.SlotSize;
        display.SlotMargin = new Vector2(Gap, Gap);
        display.IconSize = look.IconSize;
        display.Padding = UIPadding.All(look.Padding);
        display.Title = "Inventory_" + inventoryName;
        display.TitleFontSize = look.TitleSize;
        display.TitleColor = look.TitleSize < 16 ? Palette.DimText : Palette.Text;
        display.QtyFontSize = 12;
        display.QtyPadding = new Vector2(4f, 3f);
        int w = (int)look.SlotSize.X, h = (int)look.SlotSize.Y;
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
}
