/*
 * Tests the panel that describes a selected item: its texts, its rarity colour, its height and its
 * place beside the slot. Panel builds it on a canvas, Select raises the event it listens to, and
 * the asserts read its texts and rectangle. The TestWorld must be created before items, panel or
 * slots. Numbers are formatted with the current culture, so tests that compare them set one and
 * restore the old one in a finally block. Layout follows a frame later, so the order of Step,
 * Select and reading a size matters.
 */
using System.Globalization;
using System.Numerics;
using Holdout.Content.Scenes;
using Holdout.Content.Text;
using Holdout.Engine;
using Holdout.Game.Characters;
using Holdout.Game.Characters.Weapons;
using Holdout.Game.Framework.Inventories;
using Holdout.Game.Framework.Text;
using Holdout.Game.Framework.Tools;
using Holdout.Game.Items;
using Holdout.TestKit;

namespace Holdout.Game.Tests.Items;

using static ItemsFixture;

public class ItemDetailsTests
{
    /// <summary>
    /// The type line looks up "Inventory_" and the second piece of the id, so Weapon_Rifle_01 uses
    /// "Inventory_Rifle". Accessories put "Accessory_" before that piece; the id "Scope" has none,
    /// which leaves the key ending in an underscore.
    /// </summary>
    static readonly Dictionary<string, string> Terms = new()
    {
        ["Item_Rifle"] = "Ranger",
        ["Item_Vest"] = "Kevlar",
        ["Item_Apple"] = "Apple",
        ["Item_Apple_Short"] = "Fresh fruit",
        ["Item_Apple_Desc"] = "Eat it.",
        ["Inventory_Rifle"] = "Assault Rifle",
        ["Inventory_Vest"] = "Body Armour",
        ["Inventory_Accessory_"] = "Accessory",
        ["Inventory_R0"] = "Common",
        ["Inventory_R1"] = "Uncommon",
        ["Inventory_R2"] = "Rare",
    };

    /// <summary>The panel from the content's builder on a canvas, with the game's English labels.</summary>
    static InventoryDynamicDetails Panel(TestWorld tw)
    {
        EnglishTerms.RegisterTexts();
        LocalizationManager.AddTerms(Terms);
        var canvas = Widgets.Canvas("Screens", sortOrder: 10);
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        var panel = ItemDetailsBuilder.Build(canvas.Transform, camera);
        // Gives the new panel its first frame before a test sends it an event.
        tw.Step();
        return panel;
    }

    /// <summary>
    /// Only the placement tests pass a slot; without one the call serves to fill the texts. The
    /// player must stay "Player1", as the panel ignores events for "Player2".
    /// </summary>
    static void Select(InventoryItem item, InventorySlot? slot = null) =>
        InventoryEvent.Trigger(InventoryEventType.Select, slot, "MainInventory", item, 0, 0, "Player1");

    /// <summary>
    /// Rows carry a function and not an item, because an item needs the TestWorld, which exists
    /// only once the test body runs. A weapon lists its weapon stats and attack, armour its
    /// character stats, and an accessory both; zeros are printed too. Critical values are fractions
    /// shown as percentages: 0.25 becomes 25%.
    /// </summary>
    public static TheoryData<string, Func<InventoryItem>, string, string> Descriptions => new()
    {
        { "rare rifle", () => Weapon("Weapon_Rifle_01",
                new WeaponStatsData { AmmoSeriesName = "556", MagazineSize = 30, ReloadTime = 1.5f, RecoilForce = 0.2f, CameraDistance = 12f },
                new CharacterStatsData { Attack = 10f, MaxAttack = 15f }) .With(i => { i.ItemName = "Item_Rifle"; i.Rarity = 2; i.Price = 150; i.Weight = 3.5f; }),
            "Ranger|0,0,1|Assault Rifle Rare 150G 3.5KG|0,0,1",
            "Attack:10-15\nAmmo:556\nMagazine:30\nReload:1.5/s\nRecoil:0.2\nView:12" },
        { "vest with critical hits", () => Equipment("Armor_Vest_01", PlayerInventoriesSlot,
                new CharacterStatsData { HPMax = 50f, RefillHealthPerSecond = 0.5f, RefillCooldownAfterHit = 3f, CriticalStrikeMultiplier = 0.25f, CriticalStrikeProbability = 0.15f, PhysicsDefense = 4f, MoveSpeed = -0.5f, Load = 12.5f })
                .With(i => { i.ItemName = "Item_Vest"; i.Rarity = 1; i.Price = 80; i.Weight = 4f; }),
            "Kevlar|0,0.5,0|Body Armour Uncommon 80G 4KG|0,0.5,0",
            "HP:50\nHP Regen:0.5/s\nRegen Delay:3/s\nAttack:0-0\nCrit Damage:25%\nCrit Chance:15%\nDefense:4\nMove Speed:-0.5/m\nRun Speed:0/m\nStamina:0\nLoad:12.5KG" },
        { "accessory id without a type piece", () => Accessory("Scope", new WeaponStatsData { MagazineSize = 5, CameraDistance = 2f })
                .With(i => { i.ItemName = "Red dot"; i.Price = 20; i.Weight = 0.25f; }),
            "Red dot|1,1,1|Accessory Common 20G 0.25KG|1,1,1",
            "Magazine:5\nReload:0/s\nRecoil:0\nView:2\nHP:0\nHP Regen:0/s\nRegen Delay:0/s\nAttack:0-0\nCrit Damage:0%\nCrit Chance:0%\nDefense:0\nMove Speed:0/m\nRun Speed:0/m\nStamina:0\nLoad:0KG" },
        { "food", () => Define<InventoryFoodItem>("Food_Apple", i => { i.ItemName = "Item_Apple"; i.ShortDescription = "Item_Apple_Short"; i.Description = "Item_Apple_Desc"; i.Rarity = 1; }),
            "Apple|0,0.5,0|Fresh fruit|0,0.5,0",
            "Eat it." },
    };

    const string PlayerInventoriesSlot = "ArmorInventory";

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void Selecting_an_item_describes_it_in_its_rarity_colour(string _, Func<InventoryItem> make, string titleAndTypeLine, string description)
    {
        // Kept for the finally block: without the restore, a failed assert would leave en-US set
        // for whatever runs next on this thread.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            using var tw = new TestWorld();
            var panel = Panel(tw);

            Select(make());

            Assert.Equal(titleAndTypeLine, $"{panel.Title!.Text}|{Rgb(panel.Title.Color)}|{panel.ShortDescription!.Text}|{Rgb(panel.ShortDescription.Color)}");
            Assert.Equal(description, panel.Description!.Text);
            tw.AssertNoErrors();
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    /// <summary>
    /// One decimal is enough to tell the colours apart: a green byte of 128 is 128/255, about
    /// 0.502, and prints as 0.5. The invariant culture keeps the decimal point whatever culture the
    /// test has set.
    /// </summary>
    static string Rgb(Color c) => string.Create(CultureInfo.InvariantCulture, $"{MathF.Round(c.R, 1)},{MathF.Round(c.G, 1)},{MathF.Round(c.B, 1)}");

    [Fact]
    public void Separators_follow_the_current_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            using var tw = new TestWorld();
            var panel = Panel(tw);
            Select(Weapon("Weapon_Rifle_02", new WeaponStatsData { ReloadTime = 1.5f }).With(i => { i.Weight = 3.5f; i.Price = 1500; }));
            // The weight takes the German decimal comma, while the price of 1500 gets no group
            // separator.
            Assert.EndsWith(" 1500G 3,5KG", panel.ShortDescription!.Text);
            Assert.Contains("Reload:1,5/s", panel.Description!.Text);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void The_panel_takes_the_height_of_its_lines_a_frame_after_a_fill()
    {
        using var tw = new TestWorld();
        var panel = Panel(tw);
        var rect = panel.GetComponent<UIRect>()!;
        // Taken while the description is a single empty line; the last assert relies on that.
        float before = rect.Height;

        Select(Accessory("Scope_Red"));
        tw.Step();

        // An accessory prints four weapon lines and eleven character lines, zeros included: 4 + 11
        // = 15.
        float fifteenLines = 15 * panel.Description!.FontSize * UIText.LineSpacing;
        Assert.Equal(fifteenLines, panel.Description.UIRect!.Height, 3);
        // One line was already part of the starting height, so the panel grows by 15 - 1 = 14
        // lines.
        Assert.Equal(before + fifteenLines - panel.Description.FontSize * UIText.LineSpacing, rect.Height, 3);
    }

    [Fact]
    public void A_plain_panel_keeps_the_item_description_of_stat_items_and_the_defaults_turn_white_again()
    {
        using var tw = new TestWorld();
        var panel = new SceneObject("Details").AddComponent<InventoryDetails>();
        panel.Title = new SceneObject("Title", panel.Transform).AddComponent<UIText>();
        panel.Description = new SceneObject("Description", panel.Transform).AddComponent<UIText>();
        // With this off, an emptied panel stays visible and shows its defaults, which the last
        // assert reads.
        panel.HideOnEmptySlot = false;
        panel.DefaultTitle = "Nothing";
        tw.Step();

        // The base panel prints the description as written, where the dynamic panel would list the
        // weapon's stats.
        Select(Weapon("Weapon_Rifle_03").With(i => { i.Description = "A gun"; i.Rarity = 3; }));
        Assert.Equal("A gun", panel.Description.Text);
        Assert.Equal(ColorPalette.GetRarityColor(3), panel.Title.Color);

        // The event carries no item, so the title must lose both its text and the colour of rarity
        // 3.
        InventoryEvent.Trigger(InventoryEventType.Drop, null, "MainInventory", null, 0, 0, "Player1");
        Assert.Equal(("Nothing", Color.White), (panel.Title.Text, panel.Title.Color));
    }

    // ---- placement ---------------------------------------------------------------------------

    /// <summary>A slot of a one-item inventory's display, its pivot at <paramref name="at"/>.</summary>
    static InventorySlot SlotAt(Vector2 at, bool holdsItem = true)
    {
        // The root count grows with each call, so a second slot in the same test gets another
        // inventory name and its display cannot find the first one.
        string name = "Inventory" + World.Current.Roots.Count;
        var inventory = new SceneObject(name).AddComponent<Inventory>();
        inventory.Content = [holdsItem ? Weapon("Weapon_Rifle_04").Copy() : null];
        var display = new SceneObject("Display").AddComponent<InventoryDisplay>();
        display.TargetInventoryName = name;
        // Anchored at the top left with a zero pivot, the slot has its pivot exactly at the given
        // point, with y growing downwards.
        var slotObject = Widgets.Node(Widgets.Canvas("Slots", sortOrder: 5).Transform, "Slot", new Placement { Anchor = Placement.TopLeft, Offset = at, Size = new Vector2(10f) });
        slotObject.GetComponent<UIRect>()!.Pivot = Vector2.Zero;
        var slot = slotObject.AddComponent<InventorySlot>();
        // This slot is made by hand and not by the display, so it needs the link to find its item.
        slot.ParentInventoryDisplay = display;
        return slot;
    }

    // The screen is 1280 by 720; the panel is 300 wide and, with one empty line, about 90 high.
    public static TheoryData<string, Vector2, bool, bool> Placements => new()
    {
        { "room on both sides", new Vector2(100f, 100f), false, false },
        { "near the right edge", new Vector2(1100f, 100f), true, false },
        { "near the bottom edge", new Vector2(100f, 680f), false, true },
        { "bottom right corner", new Vector2(1200f, 700f), true, true },
    };

    /// <summary>
    /// With a width of 300, a slot at x 1100 would put the right edge at 1400, beyond 1280, so the
    /// panel flips to the left. At y 680 a height of about 90 would reach 770, beyond 720, so it
    /// flips above.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void The_panel_opens_beside_the_slot_and_flips_where_it_would_leave_the_screen(string _, Vector2 slotAt, bool toTheLeft, bool above)
    {
        using var tw = new TestWorld();
        var panel = Panel(tw);
        var rect = panel.GetComponent<UIRect>()!;
        var slot = SlotAt(slotAt);
        tw.Step();
        // Read before the fill: the height changes a frame after it, so the placement checked
        // right after Select still uses this size.
        var size = rect.Size;

        Select(slot.CurrentItem!, slot);

        // A flip shifts the panel by its own full size: x 1100 less 300 gives 800.
        var expected = slotAt - new Vector2(toTheLeft ? size.X : 0f, above ? size.Y : 0f);
        Assert.Equal(expected, rect.Rect.Position);
        Assert.True(rect.Rect.Position.Y >= 0f && rect.Rect.Position.Y + size.Y <= tw.World.UI.ScreenHeight);
    }

    [Fact]
    public void Opening_an_inventory_an_empty_slot_and_a_panel_without_parent_rect_leave_the_panel_in_place()
    {
        using var tw = new TestWorld();
        var panel = Panel(tw);
        var rect = panel.GetComponent<UIRect>()!;
        var start = rect.Rect.Position;
        var item = Weapon("Weapon_Rifle_05");

        InventoryEvent.Trigger(InventoryEventType.InventoryOpens, null, "MainInventory", item, 0, 0, "Player1");
        // The event names an item but the slot holds none, and the slot decides: the panel may
        // fill, yet it must not move.
        Select(item, SlotAt(new Vector2(500f, 300f), holdsItem: false));
        Assert.Equal(start, rect.Rect.Position);
        Assert.False(panel.Hidden);

        // Without a parent there is no rectangle to place the panel in. The filled slot makes it
        // try, and the failure must end in a warning.
        panel.Transform.SetParent(null);
        Select(item, SlotAt(new Vector2(500f, 300f)));
        Assert.True(tw.HasLine(LogLevel.Warning, InventoryDynamicDetails.PlacementFailedMessage));
    }

    [Theory]
    [InlineData(InventoryEventType.EquipRequest)]
    [InlineData(InventoryEventType.Drop)]
    public void Equipping_or_dropping_hides_the_panel_and_another_player_is_not_heard(InventoryEventType type)
    {
        using var tw = new TestWorld();
        var panel = Panel(tw);
        Select(Weapon("Weapon_Rifle_06"));
        Assert.False(panel.Hidden);

        // Sent first, while the panel is visible, so that a wrong reaction would show.
        InventoryEvent.Trigger(type, null, "MainInventory", null, 0, 0, "Player2");
        Assert.False(panel.Hidden);
        // The player id is matched but the inventory name is not: an event from another inventory
        // of the same player still hides the panel.
        InventoryEvent.Trigger(type, null, "AnyOtherInventory", null, 0, 0, "Player1");
        Assert.True(panel.Hidden);
    }
}

static class ItemSetup
{
    /// <summary>
    /// Changes the given item itself and returns it under its own type, so a theory row can create
    /// and set up an item in one expression.
    /// </summary>
    public static T With<T>(this T item, Action<T> setup) where T : InventoryItem
    {
        setup(item);
        return item;
    }
}
