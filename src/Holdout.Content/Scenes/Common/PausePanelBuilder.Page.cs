/*
 * Builds the inventory page of the pause panel as a tree of UI objects and hands back the pieces
 * that need further wiring. InventoryPage drives it: it creates the page component, then fills a
 * row of three columns from left to right, and lays the accessories popup, the stats and the item
 * details over them. The column builders share small helpers for displays, stacks and button rows,
 * and store in the page component the transforms, displays and bars it works with. Later children
 * draw over earlier ones, so the order of the calls matters. The page is left inactive once it is
 * complete.
 */
using System.Numerics;
using Holdout.Content.Items;
using Holdout.Engine;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Items;
using Holdout.Game.UI;
using Character = Holdout.Game.Framework.Action.Character;

namespace Holdout.Content.Scenes;

// The inventory page: the character, the backpack and the other inventory's column, and the accessories popup.
public static partial class PausePanelBuilder
{
    /// <summary>
    /// The three columns and two gaps take 330 + 12 + 400 + 12 + 470 = 1224 units, 24 less than the
    /// window's 1248. Widening a column needs the same width taken from somewhere else.
    /// </summary>
    const float ColumnSpacing = 12f;
    const float CharacterWidth = 330f;
    const float BackpackWidth = 400f;
    const float OtherWidth = 470f;
    /// <summary>
    /// The width of the backpack grid: six slots of 58, five gaps of 6 and a padding of 8 on both
    /// sides make 348 + 30 + 16 = 394. A change to the main look's columns, slots or padding has to
    /// be repeated here.
    /// </summary>
    const float StripWidth = 394f;
    const float TradeWidth = 150f;
    /// <summary>
    /// One slot of 58 with its padding of 6 on both sides is 70 square, so the cell leaves 4 units
    /// across and 20 down.
    /// </summary>
    static readonly Vector2 GearCell = new(74f, 90f);
    static readonly Vector2 PortraitSize = new(CharacterWidth, 170f);

    /// <summary>
    /// Carries the player's own displays, which are bound to inventories by name. The loot,
    /// warehouse and shop displays are not in it, because they are reached through the page's own
    /// properties.
    /// </summary>
    sealed record PageParts(UI_InventoryPage Page, InventoryDisplay Main, InventoryDisplay Weapon, List<InventoryDisplay> Gear,
        InventoryDisplay Hotbar, EquipmentBtns EquipmentBar, UI_InventoryCharacterStats Stats, InventoryDynamicDetails Details);

    static PageParts InventoryPage(Transform parent, Character playerTemplate)
    {
        // The displays on this page are all given this ID in place of the look's default, so they
        // belong to the same player as the template.
        string playerId = playerTemplate.PlayerID;
        var root = Widgets.Node(parent, PageName, Placement.Fill);
        var page = root.AddComponent<UI_InventoryPage>();
        var columns = Widgets.Node(root.Transform, "Columns", Placement.Fill);
        var row = columns.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = ColumnSpacing;
        // The columns are created with a height of 0 and rely on the row to give them theirs.
        row.ControlChildHeight = true;

        var (weapon, gear, equipmentBar) = CharacterColumn(columns.Transform, playerTemplate);
        var (main, hotbar) = BackpackColumn(columns.Transform, page, playerId);
        OtherColumn(columns.Transform, page, playerId);
        // A child of the page and not of the columns node, so the row does not lay it out as a
        // fourth column.
        page.AccessoriesPopup = AccessoriesPopup(root.Transform);
        // Below the other inventory's column, where its buttons end, in every mode.
        var stats = CharacterStatsListBuilder.Build(root.Transform, new Placement { Anchor = Placement.BottomRight, Size = new Vector2(OtherWidth, 0f) });
        // Last, so that it shows over everything; the UI builder gives it the UI camera. Until a
        // slot is chosen it shows at the top of the other inventory's column, empty on the plain page.
        var otherColumnTop = new Placement { AnchorMin = Placement.TopRight, AnchorMax = Placement.TopRight, Offset = new Vector2(-OtherWidth, 0f) };
        var details = ItemDetailsBuilder.Build(root.Transform, uiCamera: null, otherColumnTop);
        // Linked afterwards because the details must be created after the popup to show over it.
        page.AccessoriesPopup.ItemDetails = details;

        root.SetActive(false);
        return new PageParts(page, main, weapon, gear, hotbar, equipmentBar, stats, details);
    }

    /// <summary>The portrait, the weapon slot, the eight equipment slots four to a row and their Unequip button.</summary>
    static (InventoryDisplay Weapon, List<InventoryDisplay> Gear, EquipmentBtns Bar) CharacterColumn(Transform parent, Character playerTemplate)
    {
        string playerId = playerTemplate.PlayerID;
        var column = Stack(parent, "Character", new Vector2(CharacterWidth, 0f), spacing: 6f);
        Widgets.Text(column.Transform, "Title", new Placement { Size = new Vector2(CharacterWidth, 24f) }, Palette.PanelTitle, "Character");
        var portrait = Widgets.Image(column.Transform, PortraitName, new Placement { Size = PortraitSize }, Palette.Field);
        portrait.UIRect!.ClipChildren = true;
        // The portrait's rectangle must exist by now: the null-forgiving operator only silences
        // the compiler and does not create one.
        AvatarCamera(playerTemplate, portrait.UIRect!);

        // The look is copied by the with expression, so the shared one stays unchanged. The
        // object's name has a suffix while the inventory's has none; the title is derived from the
        // bare name.
        var weapon = Display(column.Transform, DisplayLooks.Weapon with
        {
            ObjectName = PlayerInventories.WeaponInventoryName + DisplaySuffix,
            InventoryName = PlayerInventories.WeaponInventoryName,
            PlayerId = playerId,
        });
        // Starts with no height and grows with its cells. Four cells and three gaps take 4 * 74 +
        // 3 * 6 = 314 of the column's 330, and two rows are 2 * 90 + 6 = 186 high.
        var grid = Widgets.Node(column.Transform, "Equipment", new Placement { Size = new Vector2(CharacterWidth, 0f) });
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.CellSize = GearCell;
        layout.Spacing = new Vector2(6f, 6f);
        layout.ConstraintCount = 4;
        layout.ResizeToFitChildren = true;
        // Keeps the order of EquipmentInventoryNames, which is also the order of the cells in the
        // grid.
        var gear = new List<InventoryDisplay>();
        foreach (var name in PlayerInventories.EquipmentInventoryNames)
            gear.Add(Display(grid.Transform, DisplayLooks.Gear with { ObjectName = name + DisplaySuffix, InventoryName = name, PlayerId = playerId }));

        var unequip = BarButton(column.Transform, "UnequipBtn", "Unequip", TradeWidth);
        // Sits on the column and not on the button, so hiding the button does not switch this
        // component off with it.
        var bar = column.AddComponent<EquipmentBtns>();
        bar.TargetDisplayList.Add(weapon);
        bar.TargetDisplayList.AddRange(gear);
        bar.UnEquipBtn = unequip;
        unequip.OnClick.AddPersistent(bar.UnEquip);
        unequip.SceneObject.SetActive(false);
        return (weapon, gear, bar);
    }

    /// <summary>
    /// The backpack grid, the hotbar, the item strip (hidden beside another inventory), Store and
    /// Sell, and the info line. The player's bar sits on the column, active in every mode, so its
    /// selection follows the backpack while the strip is hidden.
    /// </summary>
    static (InventoryDisplay Main, InventoryDisplay Hotbar) BackpackColumn(Transform parent, UI_InventoryPage page, string playerId)
    {
        var column = Stack(parent, "Backpack", new Vector2(BackpackWidth, 0f), spacing: Gap);
        var main = Display(column.Transform, DisplayLooks.Main with
        {
            ObjectName = PlayerInventories.MainInventoryName + DisplaySuffix,
            InventoryName = PlayerInventories.MainInventoryName,
            PlayerId = playerId,
        });
        var hotbar = Display(column.Transform, DisplayLooks.Hotbar with
        {
            ObjectName = PlayerInventories.HotbarInventoryName + DisplaySuffix,
            InventoryName = PlayerInventories.HotbarInventoryName,
            PlayerId = playerId,
        });

        var bar = column.AddComponent<InventoryBtns>();
        bar.TargetInventoryDisplay = main;
        bar.ManageButtons = true;
        bar.ManageButtonsMode = InventoryBtns.ManageButtonsModes.Interactable;

        // The outer row keeps its children's own widths. The strip alone fills all 394 units, so
        // Store and Sell (150 + 8 + 150 = 308) fit only while it is hidden.
        var actions = ButtonRow(column.Transform, "Actions", StripWidth, shareWidth: false);
        // Shares its width among five buttons: less four gaps of 8, each gets (394 - 32) / 5 =
        // 72.4 units.
        var strip = ButtonRow(actions.Transform, StripName, StripWidth, shareWidth: true);
        bar.EquipButton = Widgets.Button(strip.Transform, "EquipBtn", new Placement(), "Equip");
        bar.UseButton = Widgets.Button(strip.Transform, "UseBtn", new Placement(), "Use");
        bar.MoveButton = Widgets.Button(strip.Transform, "MoveBtn", new Placement(), "Move");
        bar.DropButton = Widgets.Button(strip.Transform, "DropBtn", new Placement(), "Drop");
        // Kept in a local and only wired to its click, whereas the four buttons before it are also
        // assigned to the bar's properties.
        var modify = Widgets.Button(strip.Transform, "ModifyBtn", new Placement(), "Modify");
        bar.EquipButton.OnClick.AddPersistent(bar.Equip);
        bar.UseButton.OnClick.AddPersistent(bar.Use);
        bar.MoveButton.OnClick.AddPersistent(bar.Move);
        bar.DropButton.OnClick.AddPersistent(bar.Drop);
        modify.OnClick.AddPersistent(bar.Modify);

        var store = BarButton(actions.Transform, StoreName, "Store", TradeWidth);
        var sell = BarButton(actions.Transform, SellName, "Sell", TradeWidth);
        store.OnClick.AddPersistent(bar.Store);
        sell.OnClick.AddPersistent(bar.Sell);

        var info = Widgets.Text(column.Transform, InfoName, new Placement { Size = new Vector2(StripWidth, 56f) }, Palette.Info);
        info.SceneObject.AddComponent<SelectedItemInfo>();

        // The strip, Store and Sell are handed over separately so that the page can show each
        // without the others.
        page.InventoryBtnsTrans = strip.Transform;
        page.InventoryStoreBtnTrans = store.Transform;
        page.InventorySellBtnTrans = sell.Transform;
        page.InventoryBtns = bar;
        return (main, hotbar);
    }

    /// <summary>The loot box, warehouse and shop containers, each hidden: its display and its bar's buttons.</summary>
    static void OtherColumn(Transform parent, UI_InventoryPage page, string playerId)
    {
        // A display of seven columns needs 7 * 58 + 6 * 6 + 2 * 8 = 458 units, which the 470 of
        // this column hold.
        var column = Stack(parent, "Other", new Vector2(OtherWidth, 0f), spacing: Gap);
        var loot = Container(column.Transform, LootDisplayName, "Inventory_Loot", playerId);
        loot.Bar.OnClick("LootBtn", "Loot", loot.Btns.Loot);
        page.LootInventoryTrans = loot.Root.Transform;
        page.LootInventoryDisplay = loot.Display;
        page.LootInventoryBtns = loot.Btns;

        var warehouse = Container(column.Transform, WarehouseDisplayName, "Inventory_Warehouse", playerId);
        warehouse.Bar.OnClick("TakeBtn", "Take", warehouse.Btns.Take);
        page.WarehouseInventoryTrans = warehouse.Root.Transform;
        page.WarehouseInventoryDisplay = warehouse.Display;
        page.WarehouseInventoryBtns = warehouse.Btns;

        var shop = Container(column.Transform, ShopDisplayName, "Inventory_Shop", playerId);
        shop.Bar.OnClick("BuyBtn", "Buy", shop.Btns.Buy);
        shop.Bar.OnClick("BuySomeBtn", "Buy some", shop.Btns.BuySome);
        page.ShopInventoryTrans = shop.Root.Transform;
        page.ShopInventoryDisplay = shop.Display;
        page.ShopInventoryBtns = shop.Btns;
    }

    /// <summary>A row of a container's buttons; <see cref="OnClick"/> adds one wired to an action.</summary>
    readonly record struct ButtonBar(Transform Row)
    {
        /// <summary>
        /// Creates a new button on each call and wires that button's own event, so a second call
        /// with the same name adds a second button.
        /// </summary>
        public void OnClick(string name, string label, Action action) => BarButton(Row, name, label, TradeWidth).OnClick.AddPersistent(action);
    }

    readonly record struct ContainerParts(SceneObject Root, InventoryDisplay Display, InventoryBtns Btns, ButtonBar Bar);

    /// <summary>
    /// Shared by the three kinds of container. The title term is passed in because the display has
    /// no inventory name to derive a title from.
    /// </summary>
    static ContainerParts Container(Transform parent, string displayName, string titleTerm, string playerId)
    {
        var root = Stack(parent, displayName + "Container", new Vector2(OtherWidth, 0f), spacing: Gap);
        // Stack adds this layout group itself, so the lookup cannot come back null. The root
        // starts with no height and takes that of its display and buttons.
        root.GetComponent<VerticalLayoutGroup>()!.ResizeToFitChildren = true;
        // No inventory until the page retargets the display on opening.
        var display = Display(root.Transform, DisplayLooks.Other with { ObjectName = displayName, TitleTerm = titleTerm, PlayerId = playerId, HideOnStart = false });
        var row = ButtonRow(root.Transform, "Buttons", StripWidth, shareWidth: false);
        var btns = root.AddComponent<InventoryBtns>();
        btns.TargetInventoryDisplay = display;
        // Visibility is switched on this root, which is why the display above overrides the
        // HideOnStart it would inherit from the main look.
        root.SetActive(false);
        return new ContainerParts(root, display, btns, new ButtonBar(row.Transform));
    }

    /// <summary>The popup over the backpack: its title, the socket rows (the inactive template first) and Done.</summary>
    static UI_AccessoriesPopup AccessoriesPopup(Transform parent)
    {
        // Takes the pointer so that clicks on the popup do not reach the backpack slots beneath
        // it. The height of 0 is replaced by the column's fit to its children.
        var window = Widgets.Image(parent, PopupName, new Placement { Anchor = Placement.TopLeft, Offset = PopupOffset, Size = new Vector2(PopupWidth, 0f) }, PopupBackdrop, catchesPointer: true);
        var column = Widgets.Column(window.SceneObject, spacing: Gap, padding: UIPadding.All(12f));
        column.ResizeToFitChildren = true;
        var popup = window.SceneObject.AddComponent<UI_AccessoriesPopup>();
        Widgets.Text(window.Transform, "Title", new Placement { Size = new Vector2(0f, 28f) }, Palette.Title, "Accessories");
        // A node of their own keeps the socket rows between the title and Done, however many there
        // are.
        var sockets = Widgets.Node(window.Transform, "Sockets", new Placement { Size = Vector2.Zero });
        Widgets.Column(sockets, spacing: 6f, padding: default);
        popup.SocketsRoot = sockets.Transform;
        popup.SocketItemTemplate = SocketRow(sockets.Transform);
        var done = Widgets.Button(window.Transform, "DoneBtn", new Placement { Size = new Vector2(0f, ButtonHeight) }, "Done");
        done.OnClick.AddPersistent(popup.Close);
        window.SceneObject.SetActive(false);
        return popup;
    }

    // Exactly over the backpack column, from its title down, so none of the grid shows around it.
    const float PopupWidth = BackpackWidth;
    /// <summary>
    /// The second column starts at 330 + 12 = 342 units from the page's left edge.
    /// </summary>
    static readonly Vector2 PopupOffset = new(CharacterWidth + ColumnSpacing, 0f);
    // Opaque: the backpack's slot numbers would read through a window's usual translucency.
    static readonly Color PopupBackdrop = Palette.Window.WithAlpha(1f);

    /// <summary>The row template: the fitted accessory's icon, the socket's name and the Choose button.</summary>
    static UI_AccessorySocketItem SocketRow(Transform parent)
    {
        // The contents take 36 + 10 + 210 + 10 + 96 = 362 units, 372 with the padding, out of the
        // 376 that the popup leaves inside its own padding of 12. The height of 46 less the
        // padding is exactly the icon's 36.
        var background = Widgets.Image(parent, "SocketTemplate", new Placement { Size = new Vector2(0f, 46f) }, Palette.Entry);
        var row = background.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Padding = UIPadding.All(5f);
        row.Spacing = 10f;
        row.CrossAxisAlignment = 0.5f;
        var item = background.SceneObject.AddComponent<UI_AccessorySocketItem>();
        item.Icon = Widgets.Image(background.Transform, "Icon", new Placement { Size = new Vector2(36f, 36f) }, Color.White);
        item.Icon.PreserveAspect = true;
        item.Title = Widgets.Text(background.Transform, "Title", new Placement { Size = new Vector2(210f, 36f) }, Palette.EntryTitle);
        item.ChooseBtn = Widgets.Button(background.Transform, "ChooseBtn", new Placement { Size = new Vector2(96f, 34f) }, "Choose");
        // A method group, as with the loot box zones, so that a copied row calls its own item and
        // not the template's.
        item.ChooseBtn.OnClick.AddPersistent(item.OnChooseBtnClick);
        background.SceneObject.SetActive(false);
        return item;
    }
}
