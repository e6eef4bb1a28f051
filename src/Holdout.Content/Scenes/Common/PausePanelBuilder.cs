using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Framework.Action;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.Game.UI;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

/// <summary>
/// The pause panel that every level shares, the game's one inventory view: a tab bar (Inventory,
/// Settings) and a Resume button over two pages that start hidden. The inventory page lays out,
/// left to right, the character (portrait, weapon and equipment slots, the Unequip button), the
/// backpack (grid, hotbar, the item strip, Store and Sell, the info line) and the column for the
/// loot box, warehouse or shop shown beside it; the accessories popup opens over the backpack.
/// The hotbar is on the HUD too, where keys 1 to 4 use or equip what it holds.
/// </summary>
public static partial class PausePanelBuilder
{
    public const string PanelName = "PauseScreen";
    public const string TabsName = "Tabs";
    public const string CloseName = "ResumeBtn";
    public const string PageName = "InventoryPage";
    public const string SettingsName = "SettingsPage";
    public const string PopupName = "AccessoriesPopup";
    public const string PortraitName = "Portrait";
    public const string AvatarCameraName = "AvatarCamera";
    public const string StripName = "ItemStrip";
    public const string StoreName = "StoreBtn";
    public const string SellName = "SellBtn";
    public const string InfoName = "ItemInfo";
    public const string HudHotbarName = "HudHotbar";

    /// <summary>A display's object is named after its inventory plus this; the HUD's hotbar after <see cref="HudHotbarName"/>.</summary>
    public const string DisplaySuffix = "Display";
    public const string LootDisplayName = "LootDisplay";
    public const string WarehouseDisplayName = "WarehouseDisplay";
    public const string ShopDisplayName = "ShopDisplay";

    public sealed class Parts
    {
        public required UI_PausePanel Panel { get; init; }
        public required UI_InventoryPage Page { get; init; }
        public required InventoryDisplay MainDisplay { get; init; }
        public required InventoryDisplay WeaponDisplay { get; init; }

        /// <summary>The eight equipment displays, in <see cref="PlayerInventories.EquipmentInventoryNames"/> order.</summary>
        public required IReadOnlyList<InventoryDisplay> EquipmentDisplays { get; init; }

        public required InventoryDisplay HotbarDisplay { get; init; }
        public required EquipmentBtns EquipmentBar { get; init; }
        public required InventoryHotActions HotActions { get; init; }
        public required UI_InventoryCharacterStats CharacterStats { get; init; }
        public required InventoryDynamicDetails ItemDetails { get; init; }
    }

    /// <summary>
    /// Builds the panel (inactive) under <paramref name="canvas"/> for <paramref name="playerTemplate"/>'s
    /// inventories, the HUD's hotbar, and the player's avatar camera under the template.
    /// </summary>
    public static Parts Build(Transform canvas, Character playerTemplate)
    {
        var root = Widgets.Image(canvas, PanelName, Placement.Fill, Palette.Dim, catchesPointer: true);
        var panel = root.SceneObject.AddComponent<UI_PausePanel>();
        var window = Widgets.Image(root.Transform, "Window", new Placement { Anchor = Placement.Center, Size = WindowSize }, Palette.Window, catchesPointer: true);
        var column = window.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = UIPadding.All(Gap);
        column.Spacing = Gap;
        column.ControlChildWidth = true;

        var header = Widgets.Node(window.Transform, "Header", new Placement { Size = new Vector2(0f, ButtonHeight) });
        var headerRow = header.AddComponent<HorizontalLayoutGroup>();
        headerRow.Spacing = Gap;
        headerRow.ControlChildHeight = true;
        // The tabs hide beside another inventory; their place keeps the header as it is.
        var tabsPlace = Widgets.Node(header.Transform, "TabsPlace", new Placement { Size = new Vector2(TabsWidth, ButtonHeight) });
        var tabs = Widgets.Node(tabsPlace.Transform, TabsName, Placement.Fill);
        Widgets.Row(tabs, spacing: Gap);
        var inventoryTab = Tab(tabs.Transform, "InventoryTab", "Inventory");
        var settingsTab = Tab(tabs.Transform, "SettingsTab", "Settings");
        Widgets.Text(header.Transform, "Title", new Placement { Size = new Vector2(HeaderTitleWidth, ButtonHeight) }, Palette.Body, "Paused \u00B7 Esc, Tab or I to resume");
        var close = Widgets.Button(header.Transform, CloseName, new Placement { Size = new Vector2(CloseWidth, ButtonHeight) }, "Resume", Palette.AccentButton);
        close.OnClick.AddPersistent(static () => GameFlowEvent.Trigger(GameFlowEventType.Pause));

        var pages = Widgets.Node(window.Transform, "Pages", new Placement { Size = new Vector2(0f, PagesHeight) });
        var page = InventoryPage(pages.Transform, playerTemplate);
        var settings = SettingsPage(pages.Transform);

        panel.TabTrans = tabs.Transform;
        panel.TabBtns.Add(inventoryTab);
        panel.TabBtns.Add(settingsTab);
        panel.InventoryPage = page.Page;
        panel.SettingsPage = settings;
        inventoryTab.GetComponent<ButtonHandler>()!.onLeftClick.AddPersistent(panel.ShowInventory);
        settingsTab.GetComponent<ButtonHandler>()!.onLeftClick.AddPersistent(panel.ShowSettings);
        inventoryTab.GetComponent<TabMark>()!.Page = page.Page.SceneObject;
        settingsTab.GetComponent<TabMark>()!.Page = settings.SceneObject;

        var hotbar = HudHotbar(playerTemplate.PlayerID);
        // On the canvas, which stays active: the slots keep their shades and equips are logged in play too.
        var look = canvas.SceneObject.AddComponent<InventoryPageLook>();
        look.PlayerID = playerTemplate.PlayerID;
        look.Displays.AddRange([page.Main, page.Weapon, page.Hotbar, .. page.Gear, hotbar.GetComponent<InventoryDisplay>()!]);
        root.SceneObject.SetActive(false);
        return new Parts
        {
            Panel = panel,
            Page = page.Page,
            MainDisplay = page.Main,
            WeaponDisplay = page.Weapon,
            EquipmentDisplays = page.Gear,
            HotbarDisplay = page.Hotbar,
            EquipmentBar = page.EquipmentBar,
            HotActions = hotbar,
            CharacterStats = page.Stats,
            ItemDetails = page.Details,
        };
    }

    /// <summary>A tab: a button whose left click its handler reports, with a mark under it while its page shows.</summary>
    static UIButton Tab(Transform parent, string name, string label)
    {
        var button = Widgets.Button(parent, name, new Placement(), label);
        button.SceneObject.AddComponent<ButtonHandler>();
        var mark = Widgets.Image(button.Transform, "Mark", new Placement { AnchorMin = new Vector2(0f, 1f), AnchorMax = Vector2.One, Pivot = Placement.BottomCenter, Size = new Vector2(0f, 3f) }, Palette.BarFill);
        button.SceneObject.AddComponent<TabMark>().Mark = mark;
        return button;
    }

    /// <summary>The HUD's hotbar in the bottom right corner, on a canvas of its own under the screens; keys 1 to 4 use or equip its slots.</summary>
    static InventoryHotActions HudHotbar(string playerId)
    {
        var canvas = Widgets.Canvas("HotbarUI", HotbarSortOrder);
        var place = Widgets.Node(canvas.Transform, "HotbarPlace", new Placement { Anchor = BottomRight, Offset = new Vector2(-Gap, -Gap), Size = Vector2.Zero });
        var display = Display(place.Transform, DisplayLooks.Hotbar with { ObjectName = HudHotbarName, InventoryName = PlayerInventories.HotbarInventoryName, PlayerId = playerId });
        var rect = display.GetComponent<UIRect>()!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = BottomRight;
        display.SceneObject.AddComponent<UIImage>().Color = Palette.Bubble;
        var actions = display.SceneObject.AddComponent<InventoryHotActions>();
        actions.TargetInventoryName = PlayerInventories.HotbarInventoryName;
        actions.PlayerID = playerId;
        for (int i = 0; i < PlayerInventories.HotbarSlots; i++)
            actions.InputBindings.Add(new InventoryInputActionsBindings { SlotIndex = i, InputBinding = Key.Digit1 + i, Action = InventoryInputActions.Actions.EquipOrUse });
        return actions;
    }

    static readonly Vector2 BottomRight = Vector2.One;

    /// <summary>The avatar camera under the player template: off until the inventory page shows it in the portrait frame.</summary>
    static void AvatarCamera(Character playerTemplate, UIRect portrait)
    {
        var obj = new SceneObject(AvatarCameraName, playerTemplate.Transform);
        var camera = obj.AddComponent<Camera>();
        camera.TargetRect = portrait;
        camera.ViewHeight = PortraitViewHeight;
        obj.SetActive(false);
        var inventory = playerTemplate.SceneObject.GetComponent<CharacterAdvInventory>();
        if (inventory is not null) inventory.AvatarCamera = obj;
    }
}
