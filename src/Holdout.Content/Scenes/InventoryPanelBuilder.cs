using System.Numerics;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>
/// A player's main inventory with its screen: the inventory object, a hidden display of it in a
/// canvas of its own, and the toggle (the "Inventory" button, I or Tab) carried by the player.
/// </summary>
public static class InventoryPanelBuilder
{
    public const string InventoryName = "MainInventory";
    public const string DisplayName = "InventoryDisplay";
    public const string ToggleName = "InventoryInput";
    public const int Slots = 15;

    public static readonly Color PanelColor = new(0.07f, 0.08f, 0.1f, 0.92f);

    public sealed class Parts
    {
        public required Inventory Inventory { get; init; }
        public required InventoryDisplay Display { get; init; }
    }

    /// <summary>
    /// Builds the inventory and its display, and puts the toggle under <paramref name="playerTemplate"/>.
    /// The toggle rides on the player so that it runs after the player's pause input in a frame:
    /// Esc with the inventory open then closes the inventory rather than opening the pause menu.
    /// </summary>
    public static Parts Build(Character playerTemplate, string title = "Backpack")
    {
        var inventory = new SceneObject(InventoryName).AddComponent<Inventory>();
        inventory.PlayerID = playerTemplate.PlayerID;
        inventory.Content = new InventoryItem?[Slots];

        var canvas = UiParts.Canvas("InventoryUI", sortOrder: 10);
        // Left of the middle, so the player (in the middle of the view) stays in sight.
        var rect = UiParts.Rect(canvas.Transform, DisplayName, new Vector2(0f, 0.5f), new Vector2(20f, 40f), new Vector2(300f, 200f));
        var background = rect.SceneObject.AddComponent<UIImage>();
        background.Color = PanelColor;
        var display = rect.SceneObject.AddComponent<InventoryDisplay>();
        display.TargetInventoryName = InventoryName;
        display.PlayerID = playerTemplate.PlayerID;
        display.NumberOfColumns = 5;
        display.SlotSize = new Vector2(58f, 58f);
        display.SlotMargin = new Vector2(6f, 6f);
        display.IconSize = new Vector2(40f, 40f);
        display.Padding = UIPadding.All(12f);
        display.Title = title;
        display.TitleFontSize = 18;
        display.QtyFontSize = 14;
        display.QtyPadding = new Vector2(4f, 3f);
        display.HideOnStart = true;
        display.EmptySlotImage = new Sprite("SlotEmpty", 58, 58) { Tint = new Color(0.24f, 0.26f, 0.3f) };
        display.FilledSlotImage = new Sprite("SlotFilled", 58, 58) { Tint = new Color(0.36f, 0.39f, 0.45f) };
        var slot = display.BuildFallbackSlotTemplate();
        slot.NormalTint = new Color(0.85f, 0.85f, 0.85f);
        slot.HoveredTint = Color.White;
        slot.SelectedTint = new Color(1f, 0.93f, 0.65f);
        slot.PressedTint = new Color(0.7f, 0.7f, 0.7f);

        var toggleObject = new SceneObject(ToggleName, playerTemplate.Transform);
        var toggle = toggleObject.AddComponent<InventoryInputHandler>();
        toggle.PlayerID = playerTemplate.PlayerID;
        toggle.TargetInventoryDisplay = display;
        return new Parts { Inventory = inventory, Display = display };
    }
}
